using System.Numerics;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;

namespace OstrumDev.Utils;

/// <summary>Screen-size and UI pointer helpers.</summary>
public static class UIUtils
{
    /// <summary>True when any UI element lies under the pointer.</summary>
    public static bool IsPointerOverUI()
    {
        var loop = CurrentLoop;
        return loop.GetModule<UiSystem>().IsOverUI(loop.Pointer.Position);
    }

    /// <summary>True when <paramref name="target"/> itself is among the UI elements under the primary touch (or the mouse).</summary>
    public static bool IsPointerOverUI(SceneObject target)
    {
        // The engine's primary pointer is both the mouse and the first touch, and touches are never cancelled.
        var loop = CurrentLoop;
        return IsPointerOverObject(loop, loop.Pointer.Position, target);
    }

    /// <summary>True when a UI element on a layer of <paramref name="layerMask"/> lies under the pointer.</summary>
    public static bool UIElementsTapped(int layerMask)
    {
        var loop = CurrentLoop;
        var hits = loop.GetModule<UIPointerHits>().Hits;
        loop.GetModule<UiSystem>().RaycastAll(loop.Pointer.Position, hits);
        for (var i = 0; i < hits.Count; i++)
        {
            if ((layerMask & (1 << hits[i].SceneObject.Layer)) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The point as a fraction of the screen size.</summary>
    public static Vector2 AdjustWithScreenSize(Vector2 point)
    {
        var screen = CurrentLoop.Screen;
        return new Vector2(point.X / screen.Width, point.Y / screen.Height);
    }

    private static bool IsPointerOverObject(EngineLoop loop, Vector2 position, SceneObject target)
    {
        var hits = loop.GetModule<UIPointerHits>().Hits;
        loop.GetModule<UiSystem>().RaycastAll(position, hits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].SceneObject == target)
            {
                return true;
            }
        }

        return false;
    }

    private static EngineLoop CurrentLoop => EngineLoop.Current ?? throw new InvalidOperationException("No engine loop.");

    /// <summary>A hit list reused by the pointer tests of one loop.</summary>
    private sealed class UIPointerHits : IEngineModule
    {
        public List<UiRaycastResult> Hits { get; } = new();

        /// <inheritdoc/>
        public void Attach(EngineLoop loop)
        {
        }
    }
}
