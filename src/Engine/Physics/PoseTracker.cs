using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Remembers the world pose last exchanged between a transform and its physics body, so a body is teleported only
/// when code moved the transform (or an ancestor) since.
/// </summary>
internal struct PoseTracker
{
    private int _version;
    private Vector2 _position;
    private float _angle;
    private bool _valid;

    public readonly Vector2 Position => _position;

    public readonly float Angle => _angle;

    /// <summary>Forgets the pose, so the next check reads the transform again.</summary>
    public void Reset() => _valid = false;

    /// <summary>True when the transform's pose differs from the remembered one; the current pose comes out either way.</summary>
    public bool Changed(Transform transform, out Vector2 position, out float angle)
    {
        // A root transform only moves through its own setters, which bump the version.
        if (_valid && transform.Parent is null && transform.Version == _version)
        {
            position = _position;
            angle = _angle;
            return false;
        }

        var world = transform.Position;
        position = new Vector2(world.X, world.Y);
        angle = PhysicsMath.ZAngle(transform.Rotation);
        if (_valid && position == _position && angle == _angle)
        {
            _version = transform.Version;
            return false;
        }

        return true;
    }

    /// <summary>Remembers the transform's current pose as exchanged.</summary>
    public void Store(Transform transform)
    {
        var world = transform.Position;
        _position = new Vector2(world.X, world.Y);
        _angle = PhysicsMath.ZAngle(transform.Rotation);
        _version = transform.Version;
        _valid = true;
    }

    public void Store(Transform transform, Vector2 position, float angle)
    {
        _position = position;
        _angle = angle;
        _version = transform.Version;
        _valid = true;
    }
}
