using System.Numerics;
using Engine.UI;
using OstrumDev.Helpers;

namespace Korvex.UI;

/// <summary>A hand that presses, slides left, right and back to the middle, and lets go, again and again.</summary>
public class Tutorial_HoldToMove : TutorialItem
{
    private const float PressedScale = 0.8f;

    public RectTransform? hand;

    public float moveTime;

    public float pressTime;

    public float interval;

    private Action<int>? _repeat;

    /// <summary>Shows the hint and repeats the press-and-slide for as long as it is shown.</summary>
    public override void Play()
    {
        base.Play();
        _repeat ??= PressAndSlide;
        CoroutineTemplate.RepeatCoroutine(this, interval + 2f * moveTime + 2f * pressTime, _repeat);
    }

    private void PressAndSlide(int repetition)
    {
        if (hand is not { } rect)
        {
            return;
        }

        var linear = new CoroutineTemplate.Settings(curve: CoroutineTemplate.LinearCurve);
        var eased = new CoroutineTemplate.Settings(curve: CoroutineTemplate.EaseInOutCurve);
        Action<float> slide = x => rect.Pivot = new Vector2(x, 0.5f);
        CoroutineTemplate.ScaleTo(rect, true, new Vector3(PressedScale), pressTime, CoroutineTemplate.Axis.ALL, null, linear)
            .Then(CoroutineTemplate.LerpCoroutine(rect, false, moveTime / 2f, 0.5f, 0f, slide, null, eased))
            .Then(CoroutineTemplate.LerpCoroutine(rect, false, moveTime, 0f, 1f, slide, null, eased))
            .Then(CoroutineTemplate.LerpCoroutine(rect, false, moveTime / 2f, 1f, 0.5f, slide, null, eased))
            .Then(CoroutineTemplate.ScaleTo(rect, false, Vector3.One, pressTime, CoroutineTemplate.Axis.ALL, null, linear));
    }
}
