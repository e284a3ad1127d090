using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;

namespace Game.Content;

/// <summary>Small builders for the game's code-made overlays (advertisement, dialogs, developer tools), in reference units.</summary>
internal static class OverlayUi
{
    /// <summary>A persistent screen canvas of its own at <paramref name="sortingOrder"/>.</summary>
    public static Canvas RootCanvas(EngineLoop loop, string name, int sortingOrder)
    {
        var root = new SceneObject(loop, name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        loop.Scenes.MarkPersistent(root);
        return canvas;
    }

    /// <summary>A child element stretched over its parent (a template part under a template).</summary>
    public static RectTransform Full(string name, Transform parent)
    {
        var rect = Element(name, parent, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>A centred child element of <paramref name="size"/> at <paramref name="position"/>.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var sceneObject = parent.SceneObject.IsTemplate ? SceneObject.CreateTemplate(name) : new SceneObject(parent.SceneObject.Loop, name);
        var rect = sceneObject.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A plain coloured panel.</summary>
    public static Image Panel(string name, Transform parent, Vector2 size, Vector2 position, Color color)
    {
        var image = Element(name, parent, size, position).SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A one-line centred label that takes no pointer hits.</summary>
    public static Label Text(string name, Transform parent, Vector2 size, Vector2 position, string text, float fontSize, Color color)
    {
        var label = Element(name, parent, size, position).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = BoxAlignment.Center;
        label.WordWrap = false;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button: a coloured image with a centred caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 size, Vector2 position, string caption, Color color, out Label label)
    {
        var image = Panel(name, parent, size, position, color);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        label = Text("Text", image.Transform, size, Vector2.Zero, caption, Math.Min(48f, size.Y * 0.5f), new Color(0.08f, 0.08f, 0.1f));
        return button;
    }
}
