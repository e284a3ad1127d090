/*
 * Stores three corner positions by value, so a triangle built from TransformTriangle stays put
 * when its transforms later move.
 */
using System.Numerics;

namespace OstrumDev.Utils;

/// <summary>Three points in space.</summary>
[Serializable]
public struct Triangle
{
    public Vector3 PointA;
    public Vector3 PointB;
    public Vector3 PointC;

    public Triangle(Vector3 pointA, Vector3 pointB, Vector3 pointC)
    {
        PointA = pointA;
        PointB = pointB;
        PointC = pointC;
    }
}
