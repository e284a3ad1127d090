/*
 * Creates the world-space parts of a scene: a camera, coloured boxes and text labels. Each method
 * makes one object in the given scope, sets it up and returns its component, so the caller can
 * adjust it further.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Content;

/// <summary>The camera, boxes and labels the scene builders lay out.</summary>
internal static class SceneViews
{
    /// <summary>World units across the portrait window.</summary>
    public const float WorldWidth = 10.8f;

    public static Camera AddCamera(InjectionScope scope, Color background)
    {
        var cameraObject = scope.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // Stands back from the z 0 plane on which the boxes and labels are placed.
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        var screen = scope.Root.Loop.Screen;
        // The orthographic size is half the visible height, so the width stays 10.8 units at any
        // aspect: 1080 x 1920 gives 10.8 / 0.5625 * 0.5 = 9.6. Without the float cast the integer
        // division would give 0 in a portrait window.
        camera.OrthographicSize = WorldWidth / (screen.Width / (float)screen.Height) * 0.5f;
        camera.BackgroundColor = background;
        return camera;
    }

    public static SpriteRenderer AddBox(InjectionScope scope, string name, Vector2 position, Vector2 size, Color color, int order)
    {
        var sceneObject = scope.CreateObject(name);
        sceneObject.Transform.Position = new Vector3(position, 0f);
        var sprite = sceneObject.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Box;
        sprite.Size = size;
        sprite.Tint = color;
        sprite.SortingOrder = order;
        return sprite;
    }

    public static WorldText AddLabel(InjectionScope scope, string name, string text, Vector2 position, float size, Color color)
    {
        var sceneObject = scope.CreateObject(name);
        sceneObject.Transform.Position = new Vector3(position, 0f);
        var label = sceneObject.AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = color;
        // Fixed, so a box needs a sorting order below 10 to stay behind the text.
        label.SortingOrder = 10;
        return label;
    }
}
