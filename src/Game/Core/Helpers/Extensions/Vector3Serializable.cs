using System.Numerics;

namespace OstrumDev.Helpers;

/// <summary>A 3D vector in plain float fields, for save data.</summary>
[Serializable]
public class Vector3Serializable
{
    public float x;
    public float y;
    public float z;

    /// <summary>An empty mirror, for readers that fill the fields.</summary>
    public Vector3Serializable()
    {
    }

    public Vector3Serializable(Vector3 vector)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
    }

    public Vector3 ToVector3() => new(x, y, z);
}
