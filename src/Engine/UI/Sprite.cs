using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Immutable picture for an image: a catalog shape (rectangle, rounded rectangle, circle) or a texture named by its
/// path under content/textures without the ".png" extension.
/// </summary>
public sealed class Sprite
{
    private Sprite(SpriteShape shape, string? textureName, float cornerRadius, string name)
    {
        Shape = shape;
        TextureName = textureName;
        CornerRadius = cornerRadius;
        Name = name;
    }

    /// <summary>A plain filled rectangle.</summary>
    public static Sprite Rectangle { get; } = new(SpriteShape.Rectangle, null, 0f, "rectangle");

    /// <summary>A filled ellipse inscribed in the rect.</summary>
    public static Sprite Circle { get; } = new(SpriteShape.Circle, null, 0f, "circle");

    /// <summary>A rounded rectangle with corners of 24 reference units.</summary>
    public static Sprite RoundedRectangle { get; } = new(SpriteShape.RoundedRectangle, null, 24f, "rounded");

    public SpriteShape Shape { get; }

    /// <summary>Texture path under content/textures without extension; null for catalog shapes.</summary>
    public string? TextureName { get; }

    /// <summary>Corner radius of a rounded rectangle, in the element's own units.</summary>
    public float CornerRadius { get; }

    public string Name { get; }

    /// <summary>A rounded rectangle with its own corner radius.</summary>
    public static Sprite Rounded(float cornerRadius) =>
        new(SpriteShape.RoundedRectangle, null, float.IsFinite(cornerRadius) ? MathF.Max(0f, cornerRadius) : 0f, "rounded");

    /// <summary>A texture from content/textures (for example "ui/coin" for content/textures/ui/coin.png).</summary>
    public static Sprite Texture(string name) => new(SpriteShape.Texture, name, 0f, name);

    /// <summary>Width over height of the picture when it has one (textures, circles); null for free shapes.</summary>
    internal float? NativeAspect(UiTextures textures)
    {
        if (Shape == SpriteShape.Circle)
        {
            return 1f;
        }

        if (Shape == SpriteShape.Texture && textures.TryGetSize(TextureName, out var size) && size.Y > 0f)
        {
            return size.X / size.Y;
        }

        return null;
    }

    internal Vector2 NativeSize(UiTextures textures) =>
        Shape == SpriteShape.Texture && textures.TryGetSize(TextureName, out var size) ? size : Vector2.Zero;

    public override string ToString() => Name;
}
