/*
 * Turns the inherited punch into a loop: the channel delays are zeroed while one cycle is built,
 * PresetLoop.Wrap repeats that cycle after a single start delay, and the authored delays are then
 * put back.
 */
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>The punch recipe repeated with a pause between cycles, first started after the longest channel delay.</summary>
[Serializable]
public class LoopPunchPreset : PunchPreset
{
    public int loopCount = -1;
    public LoopType loopType = LoopType.Restart;
    public ChangableFloat delayBetweenLoop = new();

    public override Tween CreateTween(Transform transform, Action? onAnimationEndCallback)
    {
        var keptScale = punchScaleSettings.delay;
        var keptRotation = punchRotationSettings.delay;
        var keptPosition = punchPositionSettings.delay;
        // Left in place, these delays would be built into the cycle and so be repeated with it.
        punchScaleSettings.delay = 0f;
        punchRotationSettings.delay = 0f;
        punchPositionSettings.delay = 0f;
        // Delays of 0.2, 0.5 and 0.1 give one start delay of 0.5 for the three channels together.
        var startDelay = MathF.Max(keptScale.Value, MathF.Max(keptRotation.Value, keptPosition.Value));
        var looping = PresetLoop.Wrap(base.CreateTween(transform, null), ref loopCount, loopType, delayBetweenLoop, startDelay, onAnimationEndCallback);
        punchScaleSettings.delay = keptScale;
        punchRotationSettings.delay = keptRotation;
        punchPositionSettings.delay = keptPosition;
        return looping;
    }
}
