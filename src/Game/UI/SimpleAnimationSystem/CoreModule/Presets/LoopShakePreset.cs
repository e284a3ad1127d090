/*
 * Turns the inherited shake into a loop: the channel delays are zeroed while one cycle is built,
 * PresetLoop.Wrap repeats that cycle after a single start delay, and the authored delays are then
 * put back.
 */
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>The shake recipe repeated with a pause between cycles, first started after the longest channel delay.</summary>
[Serializable]
public class LoopShakePreset : ShakePreset
{
    public int loopCount = -1;
    public LoopType loopType = LoopType.Restart;
    public ChangableFloat delayBetweenLoop = new();

    public override Tween CreateTween(Transform transform, Action? onAnimationEndCallback)
    {
        var keptScale = shakeScaleSettings.delay;
        var keptRotation = shakeRotationSettings.delay;
        var keptPosition = shakePositionSettings.delay;
        // Left in place, these delays would be built into the cycle and so be repeated with it.
        shakeScaleSettings.delay = 0f;
        shakeRotationSettings.delay = 0f;
        shakePositionSettings.delay = 0f;
        // Delays of 0.1, 0.3 and 0.2 give one start delay of 0.3 for the three channels together.
        var startDelay = MathF.Max(keptScale.Value, MathF.Max(keptRotation.Value, keptPosition.Value));
        var looping = PresetLoop.Wrap(base.CreateTween(transform, null), ref loopCount, loopType, delayBetweenLoop, startDelay, onAnimationEndCallback);
        shakeScaleSettings.delay = keptScale;
        shakeRotationSettings.delay = keptRotation;
        shakePositionSettings.delay = keptPosition;
        return looping;
    }
}
