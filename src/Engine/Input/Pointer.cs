using System.Numerics;
using Engine.Time;

namespace Engine.Input;

/// <summary>
/// The primary pointer (mouse or first touch). The host reports raw presses, moves and releases as they happen;
/// at the start of each frame they are latched into edges, so a press and release inside one frame give both.
/// Positions are screen pixels with y up from the bottom-left corner.
/// </summary>
public sealed class Pointer : IFrameSystem
{
    private bool _rawDown;
    private bool _pressedSinceLatch;
    private bool _releasedSinceLatch;
    private Vector2 _rawPosition;
    private Vector2 _lastPosition;

    /// <summary>True in the frame the pointer went down.</summary>
    public bool WasPressedThisFrame { get; private set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>True while the pointer is down (after this frame's events).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Where the pointer is this frame, in screen pixels with y up.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Number of touches: 1 while held or in the frame of an edge, else 0.</summary>
    public int TouchCount => IsHeld || WasPressedThisFrame || WasReleasedThisFrame ? 1 : 0;

    /// <summary>The host reports a press at <paramref name="position"/>; it becomes an edge at the next frame.</summary>
    public void ReportDown(Vector2 position)
    {
        _rawPosition = position;
        if (!_rawDown)
        {
            _rawDown = true;
            _pressedSinceLatch = true;
        }
    }

    /// <summary>The host reports a release at <paramref name="position"/>; it becomes an edge at the next frame.</summary>
    public void ReportUp(Vector2 position)
    {
        _rawPosition = position;
        if (_rawDown)
        {
            _rawDown = false;
            _releasedSinceLatch = true;
        }
    }

    /// <summary>The host reports the pointer at <paramref name="position"/>.</summary>
    public void ReportMove(Vector2 position) => _rawPosition = position;

    void IFrameSystem.Run(EngineLoop loop, FrameStage stage) => Latch();

    /// <summary>Turns the events reported since the last frame into this frame's edges.</summary>
    internal void Latch()
    {
        WasPressedThisFrame = _pressedSinceLatch;
        WasReleasedThisFrame = _releasedSinceLatch;
        IsHeld = _rawDown;
        _pressedSinceLatch = false;
        _releasedSinceLatch = false;
        Position = _rawPosition;
        Delta = Position - _lastPosition;
        _lastPosition = Position;
    }
}
