/*
 * Spreads transforms around a circle in the world XY plane, each turned so its Y axis points away
 * from the centre. Reposition derives the centre, then a place per array index, and asks FromTo
 * for the rotation. The centre is overwritten on each run that has transforms, so edits to it do
 * not last.
 */
using System.Numerics;
using Engine.Scenes;

namespace OstrumDev.Features;

/// <summary>Places transforms on a circle whose top point is this object (an authoring aid).</summary>
public class CirclePositioner : Component
{
    [Authored] internal Transform[] _transforms = Array.Empty<Transform>();
    [Authored] internal float _distanceFromCenter;
    [Authored] internal float _transformsOffset;
    [Authored] internal float _turn;
    [Authored] internal Vector3 _center;

    /// <summary>Lays the transforms out; run when the authored values change.</summary>
    public void Reposition()
    {
        if (_transforms.Length == 0)
        {
            return;
        }

        _center = Transform.Position - Transform.Up * _distanceFromCenter;
        for (var i = 0; i < _transforms.Length; i++)
        {
            // The turn is in degrees but the offset per index is in radians; angle 0 is straight
            // up, and a turn of 90 puts the first transform beside the centre along X.
            var angle = _turn * MathF.PI / 180f + _transformsOffset * i;
            var position = new Vector3(
                _center.X + _distanceFromCenter * MathF.Sin(angle),
                _center.Y + _distanceFromCenter * MathF.Cos(angle),
                _center.Z);
            _transforms[i].Position = position;
            _transforms[i].Rotation = FromTo(Vector3.UnitY, position - _center);
        }
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (to.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        // For opposite vectors the cross product and 1 + dot both approach zero, leaving nothing
        // to normalise, so a half turn about Z is returned instead.
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }

        var axis = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
