using Engine.Mathematics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around the offset; the radius grows with the object's larger scale.</summary>
public sealed class CircleCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units; must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            // The same size again (a pooled copy set up at each release) keeps the shapes built.
            if (_radius == value)
            {
                return;
            }

            _radius = value;
            MarkGeometryDirty();
        }
    }

    internal override bool HasValidShape => Finite.IsPositive(_radius);

    internal override string ShapeProblem() => "its radius " + _radius + " is not positive";

    internal override bool ContainsPoint(Vector2 local, Vector2 scale)
    {
        var radius = ScaledRadius(scale);
        return Vector2.DistanceSquared(local, Offset * scale) <= radius * radius;
    }

    internal override Vector2 HalfExtents(Vector2 scale, float angle) => new(ScaledRadius(scale));

    internal override float AddShapes(Body body, Vector2 origin, float angle, Vector2 scale, float density, List<Fixture> into)
    {
        var radius = ScaledRadius(scale);
        var shape = new CircleShape(radius, density) { Position = PhysicsMath.ToAether(CentreInBody(origin, angle, scale)) };
        into.Add(body.CreateFixture(shape));
        return MathF.PI * radius * radius;
    }

    private float ScaledRadius(Vector2 scale) => _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
