using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around the offset, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units; both must be positive.</summary>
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

    internal override bool HasValidShape => Finite.IsPositive(_size);

    internal override string ShapeProblem() => PhysicsMath.SizeProblem(_size);

    internal override bool ContainsPoint(Vector2 local, Vector2 scale)
    {
        var half = PhysicsMath.Abs(_size * scale) * 0.5f;
        var d = local - (Offset * scale);
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    internal override Vector2 HalfExtents(Vector2 scale, float angle)
    {
        var half = PhysicsMath.Abs(_size * scale) * 0.5f;
        var cos = MathF.Abs(MathF.Cos(angle));
        var sin = MathF.Abs(MathF.Sin(angle));
        return new Vector2(cos * half.X + sin * half.Y, sin * half.X + cos * half.Y);
    }

    internal override float AddShapes(Body body, Vector2 origin, float angle, Vector2 scale, float density, List<Fixture> into)
    {
        var half = PhysicsMath.Abs(_size * scale) * 0.5f;
        var centre = CentreInBody(origin, angle, scale);
        var vertices = PolygonTools.CreateRectangle(half.X, half.Y, PhysicsMath.ToAether(centre), angle);
        into.Add(body.CreateFixture(new PolygonShape(vertices, density)));
        return 4f * half.X * half.Y;
    }
}
