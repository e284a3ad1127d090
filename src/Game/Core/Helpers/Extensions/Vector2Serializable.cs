using System.Numerics;

namespace OstrumDev.Helpers;

/// <summary>A 2D vector in plain float fields, for save data.</summary>
[Serializable]
public class Vector2Serializable
{
    public float x;
    public float y;

    /// <summary>An empty mirror, for readers that fill the fields.</summary>
    public Vector2Serializable()
    {
    }

    public Vector2Serializable(Vector2 vector)
    {
        x = vector.X;
        y = vector.Y;
    }

    /// <summary>The 2D vector back (the name is kept for existing callers).</summary>
    public Vector2 ToVector3() => new(x, y);
}
