using Engine.Mathematics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A rectangle with round ends filling <see cref="Size"/>: the ends' diameter is the short side across
/// <see cref="Direction"/>; a capsule shorter than it is wide is a circle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private const float MinStraightPart = 1e-4f;

    [Authored]
    private Vector2 _size = new(0.5f, 1f);

    [Authored]
    private CapsuleDirection _direction = CapsuleDirection.Vertical;

    /// <summary>Full width and height in the object's local units; both must be positive.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // The same size again (a pooled copy set up at each release) keeps the shapes built.
            if (_size == value)
            {
                return;
            }

            _size = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>The long axis: vertical puts the round ends at top and bottom.</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
            {
                return;
            }

            _direction = value;
            MarkGeometryDirty();
        }
    }

    internal override bool HasValidShape => Finite.IsPositive(_size);

    internal override string ShapeProblem() => PhysicsMath.SizeProblem(_size);

    internal override bool ContainsPoint(Vector2 local, Vector2 scale)
    {
        Measure(scale, out var radius, out var halfStraight, out var axis);
        var d = local - (Offset * scale);
        var along = Math.Clamp(Vector2.Dot(d, axis), -halfStraight, halfStraight);
        return Vector2.DistanceSquared(d, axis * along) <= radius * radius;
    }

    internal override Vector2 HalfExtents(Vector2 scale, float angle)
    {
        Measure(scale, out var radius, out var halfStraight, out var axis);
        var end = PhysicsMath.Abs(PhysicsMath.Rotate(axis * halfStraight, angle));
        return end + new Vector2(radius);
    }

    internal override float AddShapes(Body body, Vector2 origin, float angle, Vector2 scale, float density, List<Fixture> into)
    {
        Measure(scale, out var radius, out var halfStraight, out var axis);
        var centre = CentreInBody(origin, angle, scale);
        if (halfStraight < MinStraightPart)
        {
            into.Add(body.CreateFixture(new CircleShape(radius, density) { Position = PhysicsMath.ToAether(centre) }));
            return MathF.PI * radius * radius;
        }

        // Two end circles and the box between them: exact round ends without a many-sided polygon.
        var end = PhysicsMath.Rotate(axis * halfStraight, angle);
        into.Add(body.CreateFixture(new CircleShape(radius, density) { Position = PhysicsMath.ToAether(centre + end) }));
        into.Add(body.CreateFixture(new CircleShape(radius, density) { Position = PhysicsMath.ToAether(centre - end) }));
        var halfX = _direction == CapsuleDirection.Vertical ? radius : halfStraight;
        var halfY = _direction == CapsuleDirection.Vertical ? halfStraight : radius;
        var vertices = PolygonTools.CreateRectangle(halfX, halfY, PhysicsMath.ToAether(centre), angle);
        into.Add(body.CreateFixture(new PolygonShape(vertices, density)));
        // The mass split counts every fixture's own area, overlaps included.
        return (2f * MathF.PI * radius * radius) + (4f * radius * halfStraight);
    }

    private void Measure(Vector2 scale, out float radius, out float halfStraight, out Vector2 axis)
    {
        var size = PhysicsMath.Abs(_size * scale);
        if (_direction == CapsuleDirection.Vertical)
        {
            radius = size.X * 0.5f;
            halfStraight = MathF.Max(0f, (size.Y * 0.5f) - radius);
            axis = Vector2.UnitY;
        }
        else
        {
            radius = size.Y * 0.5f;
            halfStraight = MathF.Max(0f, (size.X * 0.5f) - radius);
            axis = Vector2.UnitX;
        }
    }
}
