using Engine.Scenes;
using Helpers;

namespace AttackSystem.Projectiles;

/// <summary>The visuals of a beam: every scalable effect on it, played, stopped and sized together.</summary>
public class LineCastProjectileEffect : Component
{
    [Authored]
    private ScalableVisualEffect[] _scalableVisualEffects = [];

    /// <summary>Sets the effects (templates are built in code).</summary>
    public void Setup(params ScalableVisualEffect[] effects) => _scalableVisualEffects = effects;

    public void Initialize()
    {
        foreach (var effect in _scalableVisualEffects)
        {
            effect.Initialize();
        }
    }

    public void Play()
    {
        foreach (var effect in _scalableVisualEffects)
        {
            effect.Play();
        }
    }

    public void Stop()
    {
        foreach (var effect in _scalableVisualEffects)
        {
            effect.Stop();
        }
    }

    public void SetSizeMultiplier(float multiplier)
    {
        foreach (var effect in _scalableVisualEffects)
        {
            effect.SetMultiplier(multiplier);
        }
    }
}
