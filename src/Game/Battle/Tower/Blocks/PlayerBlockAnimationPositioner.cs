using System.Numerics;
using Engine.Scenes;
using OstrumDev.Features;

namespace Tower;

/// <summary>The hero block's bounce when it jumps to a new slot.</summary>
public class PlayerBlockAnimationPositioner : Component
{
    [Authored]
    private Bouncer? _bouncer;

    public Bouncer? Bouncer => _bouncer;

    /// <summary>Sets the bounce (templates are built in code).</summary>
    public void SetBouncer(Bouncer bouncer) => _bouncer = bouncer;

    public void Initialize() => _bouncer?.Initialize();

    /// <summary>Only plays the bounce; the hero block moves itself.</summary>
    public void SetPosition(Vector3 position) => Bounce();

    public void Bounce() => _bouncer?.Bounce();
}
