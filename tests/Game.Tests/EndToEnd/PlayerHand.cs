using System.Numerics;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;

namespace Game.Tests.EndToEnd;

/// <summary>Taps UI elements the way a player does: a pointer press and release at the element's centre on screen.</summary>
public sealed class PlayerHand
{
    private readonly EngineLoop _loop;

    public PlayerHand(EngineLoop loop) => _loop = loop;

    /// <summary>
    /// Where <paramref name="target"/> shows on screen (pixels, y up); fails unless a tap there lands on the element
    /// itself and not on something drawn over it.
    /// </summary>
    public Vector2 ScreenPointOf(Component target)
    {
        var ui = _loop.GetModule<UiSystem>();
        ui.UpdateLayout();
        var rect = target.SceneObject.GetComponent<RectTransform>();
        Assert.True(rect is not null, target.SceneObject.Name + " has no rect on screen");
        var canvas = RootCanvas(target.Transform);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect!.GetWorldCorners(corners);
        var point = canvas.WorldToScreen((corners[0] + corners[2]) * 0.5f);

        var hit = ui.RaycastTop(point);
        Assert.True(hit is not null, "nothing to tap at " + point + " for " + target.SceneObject.Name);
        Assert.True(
            IsWithin(hit!.Value.Graphic.Transform, target.Transform),
            "a tap on " + PathOf(target.Transform) + " at " + point + " lands on " + PathOf(hit.Value.Graphic.Transform));
        return point;
    }

    /// <summary>
    /// Presses and releases over <paramref name="target"/>, one frame each, once nothing covers it any more (a fade
    /// still running, a popup closing) — as a player waits; fails if it stays covered for <paramref name="maxWaitFrames"/>.
    /// </summary>
    public void Tap(Component target, int maxWaitFrames = 120)
    {
        _loop.RunUntil(() => CanTap(target), maxWaitFrames, Shell.GameBoot.Delta);
        var point = ScreenPointOf(target);
        _loop.Pointer.ReportDown(point);
        _loop.Tick(Shell.GameBoot.Delta);
        _loop.Pointer.ReportUp(point);
        _loop.Tick(Shell.GameBoot.Delta);
    }

    /// <summary>Whether a tap at <paramref name="target"/>'s centre would land on it now.</summary>
    public bool CanTap(Component target)
    {
        var ui = _loop.GetModule<UiSystem>();
        ui.UpdateLayout();
        var rect = target.SceneObject.GetComponent<RectTransform>();
        if (rect is null || !target.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var hit = ui.RaycastTop(RootCanvas(target.Transform).WorldToScreen((corners[0] + corners[2]) * 0.5f));
        return hit is not null && IsWithin(hit.Value.Graphic.Transform, target.Transform);
    }

    private static Canvas RootCanvas(Transform from)
    {
        Canvas? found = null;
        for (var t = from; t is not null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                found = canvas;
                if (canvas.IsRootCanvas)
                {
                    break;
                }
            }
        }

        Assert.True(found is not null, from.SceneObject.Name + " is on no canvas");
        return found!;
    }

    private static string PathOf(Transform t) => t.Parent is null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    private static bool IsWithin(Transform hit, Transform target)
    {
        for (var t = hit; t is not null; t = t.Parent)
        {
            if (t == target)
            {
                return true;
            }
        }

        return false;
    }
}
