using Engine.Scenes;

namespace OstrumDev.Utils;

/// <summary>A triangle whose corners follow three transforms.</summary>
[Serializable]
public struct TransformTriangle
{
    public Transform PointA;
    public Transform PointB;
    public Transform PointC;

    public TransformTriangle(Transform pointA, Transform pointB, Transform pointC)
    {
        PointA = pointA;
        PointB = pointB;
        PointC = pointC;
    }

    /// <summary>The corners' current world positions.</summary>
    public readonly Triangle ToTriangle() => new(PointA.Position, PointB.Position, PointC.Position);
}
