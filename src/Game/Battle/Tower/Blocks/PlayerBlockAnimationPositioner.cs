using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace Tower;

/// <summary>The hero block's bounce when it jumps to a new slot.</summary>
public class PlayerBlockAnimationPositioner : Component
{
    [Authored]
    private Transform? _bouncer;

    [Authored]
    private float _bounceStrength = 0.15f;

    [Authored]
    private float _bounceDuration = 0.3f;

    /// <summary>Sets the bounced transform (templates are built in code).</summary>
    public void SetBouncer(Transform bouncer) => _bouncer = bouncer;

    public void Initialize() => _bouncer ??= Transform;

    /// <summary>Plays the bounce; the hero block moves itself.</summary>
    public void SetPosition(Vector3 position) => Bounce();

    public void Bounce()
    {
        var target = _bouncer ?? Transform;
        target.KillTweens(complete: true);
        target.PunchScale(new Vector3(_bounceStrength, _bounceStrength, 0f), _bounceDuration);
    }
}
