using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Turns the colliders of its object into a moving surface: dynamic bodies touching them are carried along the
/// surface at <see cref="Speed"/> (positive runs clockwise: rightwards over the top, upwards along the left side).
/// Works through contact friction, raised to at least <see cref="Grip"/> on the carried contacts.
/// </summary>
public sealed class SurfaceEffector : Component
{
    [Authored]
    private float _speed;

    [Authored]
    private bool _useColliderMask = true;

    [Authored]
    private int _colliderMask = PhysicsLayers.AllLayers;

    [Authored]
    private float _grip = 1f;

    /// <summary>Surface speed in units per second.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value))
            {
                Engine.Logging.Log.Error(Describe() + ": ignored a speed that is not a number");
                return;
            }

            _speed = value;
        }
    }

    /// <summary>When set, only colliders on layers of <see cref="ColliderMask"/> are carried.</summary>
    public bool UseColliderMask
    {
        get => _useColliderMask;
        set => _useColliderMask = value;
    }

    /// <summary>Layers whose colliders the surface carries, when <see cref="UseColliderMask"/> is set.</summary>
    public int ColliderMask
    {
        get => _colliderMask;
        set => _colliderMask = value;
    }

    /// <summary>Least friction on the contacts the surface carries, so a body pressed only lightly still rides it.</summary>
    public float Grip
    {
        get => _grip;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Engine.Logging.Log.Error(Describe() + ": ignored grip " + value + "; it must be zero or more");
                return;
            }

            _grip = value;
        }
    }

    /// <summary>Whether this surface carries <paramref name="other"/>: live, in the mask, and on a dynamic body.</summary>
    internal bool Carries(Collider other) =>
        IsLive
        && other.IsOnDynamicBody
        && (!_useColliderMask || (other.Layer >= 0 && (_colliderMask & (1 << other.Layer)) != 0));
}
