using Engine.Scenes;

namespace OstrumDev.Helpers;

/// <summary>General extension operations on scene objects, colours, vectors, numbers, texts, dates and lists.</summary>
public static partial class Extensions
{
    /// <summary>Activates the component's scene object.</summary>
    public static void SetActive(this Component component) => component.SceneObject.SetActive(true);

    /// <summary>Deactivates the component's scene object.</summary>
    public static void SetInactive(this Component component) => component.SceneObject.SetActive(false);

    /// <summary>Activates the scene object.</summary>
    public static void SetActive(this SceneObject sceneObject) => sceneObject.SetActive(true);

    /// <summary>Deactivates the scene object.</summary>
    public static void SetInactive(this SceneObject sceneObject) => sceneObject.SetActive(false);

    /// <summary>Puts the transform under <paramref name="parent"/> at its origin, unrotated and at unit scale.</summary>
    public static void SetToParent(this Transform transform, Transform parent)
    {
        transform.SetParent(parent, false);
        transform.LocalPosition = System.Numerics.Vector3.Zero;
        transform.LocalRotation = System.Numerics.Quaternion.Identity;
        transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>Gives the transform the target's world position and rotation in one step.</summary>
    public static void SetToTransform(this Transform transform, Transform target) =>
        transform.SetPositionAndRotation(target.Position, target.Rotation);

    /// <summary>Destroys every direct child; the children go at the end of the frame.</summary>
    public static void DestroyAllChild(this Transform transform)
    {
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.Destroy();
        }
    }

    /// <summary>The number of ancestors up to the root (0 for a root).</summary>
    public static int GetParentsCount(this Transform transform)
    {
        var count = 0;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            count++;
        }

        return count;
    }
}
