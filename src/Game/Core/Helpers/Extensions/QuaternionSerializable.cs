using System.Numerics;

namespace OstrumDev.Helpers;

/// <summary>A quaternion in plain float fields, for save data.</summary>
[Serializable]
public class QuaternionSerializable
{
    public float x;
    public float y;
    public float z;
    public float w;

    /// <summary>An empty mirror, for readers that fill the fields.</summary>
    public QuaternionSerializable()
    {
    }

    public QuaternionSerializable(Quaternion quaternion)
    {
        x = quaternion.X;
        y = quaternion.Y;
        z = quaternion.Z;
        w = quaternion.W;
    }

    public Quaternion ToQuaternion() => new(x, y, z, w);
}
