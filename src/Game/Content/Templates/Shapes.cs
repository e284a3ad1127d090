/*
 * Creates named child objects under a parent for the template builders, either with a sprite shape
 * or as a bare transform.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Content;

/// <summary>Small drawing helpers for code-built templates: a coloured shape on a child object.</summary>
internal static class Shapes
{
    public static SpriteRenderer Add(Transform parent, string name, SpriteShape shape, Vector2 localPosition, Vector2 size, Color color, int order)
    {
        // The child follows its parent's kind: a template under a template, otherwise a live
        // object in the parent's loop.
        var sceneObject = parent.SceneObject.IsTemplate ? SceneObject.CreateTemplate(name) : new SceneObject(parent.Loop, name);
        sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        sceneObject.Transform.LocalPosition = new Vector3(localPosition, 0f);
        var sprite = sceneObject.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        // Sized through the renderer, leaving the transform's scale alone, so objects parented
        // under this one are not stretched.
        sprite.Size = size;
        sprite.Tint = color;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// Draws nothing; the caller gets a transform to use as a holder or marker.
    /// </summary>
    public static Transform Point(Transform parent, string name, Vector2 localPosition)
    {
        var sceneObject = parent.SceneObject.IsTemplate ? SceneObject.CreateTemplate(name) : new SceneObject(parent.Loop, name);
        sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        sceneObject.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return sceneObject.Transform;
    }
}
