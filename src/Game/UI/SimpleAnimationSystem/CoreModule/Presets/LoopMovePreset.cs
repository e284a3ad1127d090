using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>The move recipe repeated with a pause between cycles.</summary>
[Serializable]
public class LoopMovePreset : MovePreset
{
    public int loopCount = -1;
    public LoopType loopType = LoopType.Restart;
    public ChangableFloat delayBetweenLoop = new();

    public override Tween CreateTween(Transform transform, Vector3 defaultPosition, Action? onAnimationEndCallback)
    {
        var keptDelay = delayTime;
        delayTime = 0f;
        // Only the outer action of the one-shot sequence is emptied; its move still calls back at every cycle.
        var cycle = base.CreateTween(transform, defaultPosition, onAnimationEndCallback).OnComplete(null).Play();
        // The move draws its start delay before the pause between cycles.
        var looping = PresetLoop.Wrap(cycle, ref loopCount, loopType, delayBetweenLoop, (float)keptDelay, () =>
        {
            onAnimationEndCallback?.Invoke();
            if (isResetValuesOnCompleted)
            {
                ResetValues(transform, defaultPosition);
            }
        });
        delayTime = keptDelay;
        return looping;
    }

    public override Tween CreateTween(RectTransform rectTransform, Vector3 defaultPosition, Action? onAnimationEndCallback)
    {
        if (moveType != MoveType.Anchored)
        {
            return CreateTween((Transform)rectTransform, defaultPosition, onAnimationEndCallback);
        }

        var keptDelay = delayTime;
        delayTime = 0f;
        var cycle = base.CreateTween(rectTransform, defaultPosition, onAnimationEndCallback).OnComplete(null).Play();
        // The move draws its start delay before the pause between cycles.
        var looping = PresetLoop.Wrap(cycle, ref loopCount, loopType, delayBetweenLoop, (float)keptDelay, () =>
        {
            onAnimationEndCallback?.Invoke();
            if (isResetValuesOnCompleted)
            {
                ResetValues(rectTransform, defaultPosition);
            }
        });
        delayTime = keptDelay;
        return looping;
    }
}
