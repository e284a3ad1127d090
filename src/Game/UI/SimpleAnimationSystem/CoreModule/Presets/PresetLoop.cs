using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>How the loop presets repeat one cycle: the cycle, then a pause, looped, first started after a delay.</summary>
internal static class PresetLoop
{
    /// <summary>
    /// A paused sequence looping <paramref name="cycle"/>. A negative count means endless and is stored back as such;
    /// the pause and the start delay are read in that order, each a fresh draw when it is a range.
    /// </summary>
    public static Tween Wrap(Tween cycle, ref int loopCount, LoopType loopType, ChangableFloat delayBetweenLoop, ChangableFloat startDelay, Action? onComplete)
    {
        if (loopCount < 0)
        {
            loopCount = int.MaxValue;
        }

        return Tween.Sequence()
            .Append(cycle)
            .AppendInterval(delayBetweenLoop)
            .SetLoops(loopCount, loopType)
            .SetDelay(startDelay)
            .OnComplete(onComplete)
            .Pause();
    }
}
