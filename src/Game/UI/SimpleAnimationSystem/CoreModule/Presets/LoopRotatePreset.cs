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
        if (loopCount < 0)
        {
            loopCount = int.MaxValue;
        }

        var cycle = base.CreateTween(transform, defaultRotation, onAnimationEndCallback).OnComplete(null).Play();
        var looping = Tween.Sequence()
            .Append(cycle)
            .AppendInterval(delayBetweenLoop)
            .SetLoops(loopCount, loopType)
            .SetDelay(keptDelay)
            .OnComplete(() =>
            {
                onAnimationEndCallback?.Invoke();
                if (isResetValuesOnCompleted)
                {
                    ResetValues(transform, defaultRotation);
                }
            })
            .Pause();
        delayTime = keptDelay;
        return looping;
    }
}
