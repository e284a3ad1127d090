using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using OstrumDev.Helpers;

namespace Korvex.UI;

/// <summary>A hand that taps: it shrinks and grows back while a circle flashes under the fingertip.</summary>
public class Tutorial_TapToPlay : TutorialItem
{
    private const float PressedScale = 0.9f;
    private const float FlashDelayShare = 0.65f;
    private const float FlashShare = 0.35f;

    public RectTransform? hand;

    public Image? circle;

    public float moveTime;

    public float interval;

    private Action<int>? _repeat;

    /// <summary>Shows the hint with the circle clear and repeats the tap for as long as it is shown.</summary>
    public override void Play()
    {
        base.Play();
        if (circle is not null)
        {
            circle.Color = Color.White.WithAlpha(0f);
        }

        _repeat ??= Tap;
        CoroutineTemplate.RepeatCoroutine(this, 2f * moveTime + interval, _repeat);
    }

    private void Tap(int repetition)
    {
        if (hand is not null)
        {
            // The hand runs its own scale (a transform alone would pick the unstarted form).
            CoroutineTemplate.ScaleTo(hand, hand, new Vector3(PressedScale), moveTime, CoroutineTemplate.Axis.ALL, null, PingPong(0f));
        }

        if (circle is not null)
        {
            CoroutineTemplate.ChangeAlpha(circle, FlashShare * moveTime, circle, 1f, null, PingPong(FlashDelayShare * moveTime));
        }
    }

    private static CoroutineTemplate.Settings PingPong(float delay) =>
        new(delay: delay, pingPong: true, curve: CoroutineTemplate.EaseInOutCurve);
}
