using System.Numerics;

namespace InputManagement;

/// <summary>The primary touch as press, hold and release events and a screen position in pixels (y up).</summary>
public interface IInputSystem
{
    /// <summary>Raised in the frame the touch begins.</summary>
    event Action OnTouch;

    /// <summary>Raised every frame the touch is held, the frame it begins included.</summary>
    event Action OnDrag;

    /// <summary>Raised in the frame the touch ends.</summary>
    event Action OnRelease;

    /// <summary>The pointer in screen pixels, y up, z 0.</summary>
    Vector3 TouchScreenPosition { get; }
}
