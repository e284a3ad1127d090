using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>The pointer as UI handlers see it; one instance per UI system, reused for every event.</summary>
public sealed class UiPointerEvent
{
    /// <summary>Current position in screen pixels (y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous drag event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>True once the press moved beyond the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object under the pointer when the event was sent (the topmost raycast target), if any.</summary>
    public SceneObject? Target { get; internal set; }
}
