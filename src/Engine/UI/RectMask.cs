using Engine.Scenes;

namespace Engine.UI;

/// <summary>Clips everything below it (drawing and pointer hits) to its own rect; scroll views use it on their viewport.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => UiObjects.EnsureRect(SceneObject);
}
