/*
 * Turns the inherited rotation into a loop: the start delay is zeroed while one cycle is built,
 * PresetLoop.Wrap repeats that cycle, and the authored delay is then put back.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>The rotation recipe repeated with a pause between cycles.</summary>
[Serializable]
public class LoopRotatePreset : RotatePreset
{
    public int loopCount = -1;
    public LoopType loopType = LoopType.Restart;
    public ChangableFloat delayBetweenLoop = new();

    public override Tween CreateTween(Transform transform, Vector3 defaultRotation, Action? onAnimationEndCallback)
    {
        var keptDelay = delayTime;
        delayTime = 0f;
        // Clears the completion action of the returned tween, as the action given to Wrap does the
        // callback and reset.
        var cycle = base.CreateTween(transform, defaultRotation, onAnimationEndCallback).OnComplete(null).Play();
        var looping = PresetLoop.Wrap(cycle, ref loopCount, loopType, delayBetweenLoop, keptDelay, () =>
        {
            // The callback runs before the reset, so it sees the rotation the cycle ended on.
            onAnimationEndCallback?.Invoke();
            if (isResetValuesOnCompleted)
            {
                ResetValues(transform, defaultRotation);
            }
        });
        delayTime = keptDelay;
        return looping;
    }
}
