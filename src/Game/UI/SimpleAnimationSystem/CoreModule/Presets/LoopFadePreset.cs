/*
 * Builds a looping fade from the inherited forward fade, a backward fade to the start alpha and a
 * pause. Both overloads call BeginBuild, create the two halves, then call EndBuild; that order
 * matters because the delay field is zero only in between.
 */
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>A fade there and back again, repeated; the callback runs at the end of every cycle.</summary>
[Serializable]
public class LoopFadePreset : FadePreset
{
    /// <summary>
    /// A negative count means endless; BeginBuild overwrites it with int.MaxValue, so the field no
    /// longer reads negative after the first build.
    /// </summary>
    public int loopCount = -1;
    public LoopType loopType = LoopType.Restart;
    public ChangableFloat delayBetweenLoop = new();

    public override Tween CreateTween(Graphic graphic, Action? onAnimationEndCallback)
    {
        var keptDelay = BeginBuild();
        // The halves get no callback, since EndBuild attaches it to the cycle.
        return EndBuild(keptDelay, base.CreateTween(graphic, null), CreateBackwardsTween(graphic, null), onAnimationEndCallback);
    }

    public override Tween CreateTween(CanvasGroup canvasGroup, Action? onAnimationEndCallback)
    {
        var keptDelay = BeginBuild();
        return EndBuild(keptDelay, base.CreateTween(canvasGroup, null), CreateBackwardsTween(canvasGroup, null), onAnimationEndCallback);
    }

    public Tween CreateBackwardsTween(Graphic graphic, Action? onAnimationEndCallback) =>
        graphic.FadeTo(startAlpha, animationTime).SetEase(animationCurve).OnComplete(onAnimationEndCallback);

    public Tween CreateBackwardsTween(CanvasGroup canvasGroup, Action? onAnimationEndCallback) =>
        canvasGroup.FadeTo(startAlpha, animationTime).SetEase(animationCurve).OnComplete(onAnimationEndCallback);

    /// <summary>
    /// Takes the start delay out of the field so that the inherited forward fade does not repeat it
    /// in every cycle.
    /// </summary>
    private ChangableFloat BeginBuild()
    {
        var keptDelay = delayTime;
        delayTime = 0f;
        if (loopCount < 0)
        {
            loopCount = int.MaxValue;
        }

        return keptDelay;
    }

    private Tween EndBuild(ChangableFloat keptDelay, Tween forward, Tween backward, Action? onAnimationEndCallback)
    {
        // A step's own completion fires only once inside a looping sequence; the cycle end is the loop's step.
        var inner = Tween.Sequence()
            .Append(forward.Play())
            .Append(backward)
            .AppendInterval(delayBetweenLoop)
            .SetLoops(loopCount, loopType)
            .OnStepComplete(onAnimationEndCallback);
        // The start delay sits outside the loop and is waited once. With a delay of 1, a fade time
        // of 0.3 and a pause of 0.5, the first cycle runs from 1 to 2.1 and the callback comes at
        // 2.1.
        var outer = Tween.Sequence().AppendInterval(keptDelay).Append(inner).Pause();
        delayTime = keptDelay;
        return outer;
    }
}
