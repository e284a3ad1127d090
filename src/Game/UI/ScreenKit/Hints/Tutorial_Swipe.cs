using System.Numerics;
using Engine.UI;
using OstrumDev.Helpers;

namespace Korvex.UI;

/// <summary>A hand that swipes across: it fades out sliding to one side and fades back in from the other.</summary>
public class Tutorial_Swipe : TutorialItem
{
    public Image? hand;

    public float moveTime;

    private Action<int>? _repeat;
    private Action<float>? _firstHalf;
    private Action<float>? _secondHalf;

    /// <summary>Shows the hint and repeats the swipe for as long as it is shown.</summary>
    public override void Play()
    {
        base.Play();
        _repeat ??= Swipe;
        CoroutineTemplate.RepeatCoroutine(this, moveTime, _repeat);
    }

    private void Swipe(int repetition)
    {
        if (hand is null)
        {
            return;
        }

        _firstHalf ??= p => SetHand(p / 2f, p);
        _secondHalf ??= p => SetHand(p / 2f + 0.5f, 1f - p);
        var first = CoroutineTemplate.LerpCoroutine(hand, true, moveTime / 2f, 1f, 0f, _firstHalf, null, Eased());

        // Built started and then linked: it reports its first value now, before the first half takes over.
        var second = CoroutineTemplate.LerpCoroutine(hand, moveTime / 2f, 0f, 1f, _secondHalf, null, Eased());
        first.Then(second);
    }

    private static CoroutineTemplate.Settings Eased() => new(curve: CoroutineTemplate.EaseInOutCurve);

    private void SetHand(float pivotX, float alpha)
    {
        if (hand is null)
        {
            return;
        }

        hand.RectTransform.Pivot = new Vector2(pivotX, 0.5f);
        hand.Color = hand.Color.WithAlpha(alpha);
    }
}
