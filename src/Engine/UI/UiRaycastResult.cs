using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>One UI element under a screen point.</summary>
public readonly record struct UiRaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
