namespace Engine.Rendering;

/// <summary>
/// What a sprite renderer draws: one of the built-in shapes, or a texture from content/textures by name
/// (the file content/textures/NAME.png). A texture that cannot be found is drawn as <see cref="FallbackShape"/>.
/// </summary>
public sealed class Sprite
{
    private static readonly Sprite[] Shapes = CreateShapes();

    private Sprite(string name, SpriteShape shape, string? textureName)
    {
        Name = name;
        Shape = shape;
        TextureName = textureName;
    }

    /// <summary>The sprite's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>The shape drawn when there is no texture (or the texture is missing).</summary>
    public SpriteShape Shape { get; }

    /// <summary>Texture name relative to content/textures, without extension; null for a plain shape.</summary>
    public string? TextureName { get; }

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
            Logging.Log.Error("Rendering: texture name '" + name + "' is not a plain relative name; drawing a " + fallback + " instead.");
            return FromShape(fallback);
        }

        return new Sprite(name, fallback, name);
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
