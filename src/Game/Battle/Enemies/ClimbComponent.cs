using Engine.Physics;
using Engine.Scenes;

namespace Enemies;

/// <summary>The surface on an enemy's body that carries others up and over it (and it over the tower).</summary>
public sealed class ClimbComponent : Component
{
    [Authored]
    private SurfaceEffector? _surfaceEffector2D;

    [Authored]
    private float _defaultEffectorSpeed = -2f;

    [Authored]
    private float _reverseEffectorSpeed = 2f;

    /// <summary>Sets the effector it drives (templates are built in code).</summary>
    public void Setup(SurfaceEffector surfaceEffector)
    {
        _surfaceEffector2D = surfaceEffector;
        _surfaceEffector2D.Speed = _defaultEffectorSpeed;
    }

    public void EffectorState(bool state)
    {
        if (_surfaceEffector2D is not null && _surfaceEffector2D.Enabled != state)
        {
            _surfaceEffector2D.Enabled = state;
        }
    }

    public void ReverseSurfaceEffector(bool isReverse)
    {
        if (_surfaceEffector2D is not null)
        {
            _surfaceEffector2D.Speed = isReverse ? _reverseEffectorSpeed : _defaultEffectorSpeed;
        }
    }

    public void UseColliderMask(int mask)
    {
        if (_surfaceEffector2D is not null)
        {
            _surfaceEffector2D.UseColliderMask = true;
            _surfaceEffector2D.ColliderMask = mask;
        }
    }
}
