using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What a sprite renderer draws: one of the built-in shapes, a texture from content/textures by name
/// (the file content/textures/NAME.png), or a rectangle of a <see cref="Rendering.Texture"/> in memory.
/// A texture that cannot be found is drawn as <see cref="FallbackShape"/>.
/// </summary>
public sealed class Sprite
{
    private static readonly Sprite[] Shapes = CreateShapes();

    private Sprite(string name, SpriteShape shape, string? textureName, Texture? texture = null, Rect rect = default)
    {
        Name = name;
        Shape = shape;
        TextureName = textureName;
        Texture = texture;
        Rect = rect;
    }

    /// <summary>The sprite's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>The shape drawn when there is no texture (or the texture is missing).</summary>
    public SpriteShape Shape { get; }

    /// <summary>Texture name relative to content/textures, without extension; null for a plain shape.</summary>
    public string? TextureName { get; }

    /// <summary>The texture in memory the sprite shows part of, or null for shapes and texture files.</summary>
    public Texture? Texture { get; }

    /// <summary>The sprite's pixel rectangle in <see cref="Texture"/> (from its bottom-left); empty without one.</summary>
    public Rect Rect { get; }

    /// <summary>Whether the sprite names a texture file.</summary>
    public bool HasTexture => TextureName is not null;

    /// <summary>Shape a missing texture falls back to.</summary>
    public SpriteShape FallbackShape => Shape;

    /// <summary>The shared sprite of a built-in shape.</summary>
    public static Sprite FromShape(SpriteShape shape) =>
        (uint)shape < (uint)Shapes.Length ? Shapes[(int)shape] : Shapes[(int)SpriteShape.Box];

    /// <summary>
    /// A texture sprite. Names are relative paths of letters, digits, '_', '-', '.' and '/' (no "..", no rooted
    /// paths); anything else is refused with a log line and a box is returned.
    /// </summary>
    public static Sprite FromTexture(string name, SpriteShape fallback = SpriteShape.Box)
    {
        if (!IsSafeTextureName(name))
        {
            Logging.Log.Error("Rendering: texture name '" + Logging.Log.Bound(name) + "' is not a plain relative name; drawing a " + fallback + " instead.");
            return FromShape(fallback);
        }

        return new Sprite(name, fallback, name);
    }

    /// <summary>
    /// A sprite showing the pixel rectangle <paramref name="rect"/> of <paramref name="texture"/> (the whole texture
    /// when null); the rectangle is clipped to the texture, and one that misses it shows the whole texture (logged).
    /// </summary>
    public static Sprite Create(Texture texture, Rect? rect = null, string? name = null)
    {
        var whole = new Rect(0f, 0f, texture.Width, texture.Height);
        var wanted = rect ?? whole;
        var clipped = Rect.MinMax(
            Math.Clamp(wanted.XMin, 0f, texture.Width), Math.Clamp(wanted.YMin, 0f, texture.Height),
            Math.Clamp(wanted.XMax, 0f, texture.Width), Math.Clamp(wanted.YMax, 0f, texture.Height));
        if (!(clipped.Width >= 1f && clipped.Height >= 1f))
        {
            Logging.Log.Error("Rendering: sprite rectangle " + wanted + " misses " + texture + "; showing the whole texture.");
            clipped = whole;
        }

        return new Sprite(name ?? texture.Name, SpriteShape.Box, null, texture, clipped);
    }

    /// <summary>True for names that stay inside content/textures.</summary>
    public static bool IsSafeTextureName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name[0] == '/' || name.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '/'))
            {
                return false;
            }
        }

        return true;
    }

    public override string ToString() => Name;

    private static Sprite[] CreateShapes()
    {
        var values = Enum.GetValues<SpriteShape>();
        var shapes = new Sprite[values.Length];
        foreach (var shape in values)
        {
            shapes[(int)shape] = new Sprite(shape.ToString(), shape, null);
        }

        return shapes;
    }
}
