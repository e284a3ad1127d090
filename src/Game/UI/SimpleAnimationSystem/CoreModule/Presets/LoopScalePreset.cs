/*
 * Turns the inherited scale into a loop: the start delay is zeroed while one cycle is built, so
 * that it is not repeated, and is put back once PresetLoop.Wrap has taken it separately.
 */
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>The scale recipe repeated with a pause between cycles.</summary>
[Serializable]
public class LoopScalePreset : ScalePreset
{
    public int loopCount = -1;
    public LoopType loopType = LoopType.Restart;
    public ChangableFloat delayBetweenLoop = new();

    public override Tween CreateTween(Transform transform, Action? onAnimationEndCallback)
    {
        var keptDelay = delayTime;
        delayTime = 0f;
        // The cycle gets no callback; only the loop receives it.
        var looping = PresetLoop.Wrap(base.CreateTween(transform, null).Play(), ref loopCount, loopType, delayBetweenLoop, keptDelay, onAnimationEndCallback);
        delayTime = keptDelay;
        return looping;
    }
}
