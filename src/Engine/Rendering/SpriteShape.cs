namespace Engine.Rendering;

/// <summary>The built-in shapes a sprite can be drawn as, each filling the unit square around its pivot.</summary>
public enum SpriteShape
{
    Box,
    RoundedBox,
    Circle,
    Triangle,
    Diamond,
    Capsule,
}
