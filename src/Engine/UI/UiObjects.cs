using Engine.Scenes;

namespace Engine.UI;

/// <summary>Small helpers shared by the UI components.</summary>
internal static class UiObjects
{
    /// <summary>The object's rect transform, swapping the plain transform for one when needed.</summary>
    public static RectTransform EnsureRect(SceneObject owner) =>
        owner.Transform as RectTransform ?? owner.AddComponent<RectTransform>();
}
