namespace Engine.UI;

/// <summary>What a sprite draws: a shape from the built-in catalog or a texture from content/textures.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Texture,
}
