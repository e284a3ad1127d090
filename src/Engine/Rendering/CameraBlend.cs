using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>How the brain moves from one virtual camera to the next: an ease over <see cref="Time"/> seconds (a curve for <see cref="CameraBlendEase.Custom"/>).</summary>
public readonly record struct CameraBlend(CameraBlendEase Ease, float Time, AnimationCurve? Curve = null)
{
    /// <summary>True when the blend takes no time (a cut).</summary>
    public bool IsCut => Ease == CameraBlendEase.Cut || !(Time > 0f) || !float.IsFinite(Time);

    /// <summary>Blend weight of the new camera at <paramref name="t"/> (0..1 of the blend time).</summary>
    public float Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        return Ease switch
        {
            CameraBlendEase.Linear => t,
            CameraBlendEase.EaseIn => t * t,
            CameraBlendEase.EaseOut => 1f - (1f - t) * (1f - t),
            CameraBlendEase.HardIn => t * t * t,
            CameraBlendEase.HardOut => 1f - (1f - t) * (1f - t) * (1f - t),
            CameraBlendEase.Custom => Curve?.Evaluate(t) ?? t,
            CameraBlendEase.Cut => 1f,
            _ => t * t * (3f - 2f * t),
        };
    }
}
