using System.Numerics;

namespace InputManagement;

/// <summary>The primary touch as press, hold and release events and a screen position in pixels (y up).</summary>
public interface IInputSystem
{
    event Action OnTouch;

    event Action OnDrag;

    event Action OnRelease;

    Vector3 TouchScreenPosition { get; }
}
