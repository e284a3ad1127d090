using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>Recipe of a scale from a start scale to a target scale.</summary>
[Serializable]
public class ScalePreset
{
    public Vector3 startScale;
    public Vector3 targetScale;
    public ChangableFloat delayTime = new();
    public ChangableFloat animationTime = 0.3f;
    public ChangableCurve animationCurve = new();
    public bool SetUpdate;

    /// <summary>Puts the object at <see cref="startScale"/> now and returns the paused scale tween.</summary>
    public virtual Tween CreateTween(Transform transform, Action? onAnimationEndCallback)
    {
        transform.LocalScale = startScale;
        return transform.ScaleTo(targetScale, animationTime)
            .SetEase(animationCurve)
            .SetDelay(delayTime)
            .SetUnscaledTime(SetUpdate)
            .OnComplete(onAnimationEndCallback)
            .Pause();
    }
}
