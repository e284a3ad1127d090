using Engine.Mathematics;

namespace OstrumDev.Helpers;

/// <summary>A colour in plain float fields, for save data.</summary>
[Serializable]
public class ColorSerializable
{
    public float r;
    public float g;
    public float b;
    public float a;

    /// <summary>An empty mirror, for readers that fill the fields.</summary>
    public ColorSerializable()
    {
    }

    public ColorSerializable(Color color)
    {
        r = color.R;
        g = color.G;
        b = color.B;
        a = color.A;
    }

    public Color ToColor() => new(r, g, b, a);
}
