using System.Numerics;
using Engine.Scenes;

namespace InputManagement;

/// <summary>Turns the engine's primary pointer into touch, drag and release events once per frame.</summary>
public sealed class InputSystem : Component, IInputSystem
{
    /// <summary>True between press and release.</summary>
    public bool IsTouching { get; private set; }

    /// <inheritdoc/>
    public event Action? OnTouch;

    /// <inheritdoc/>
    public event Action? OnDrag;

    /// <inheritdoc/>
    public event Action? OnRelease;

    public Vector3 TouchScreenPosition
    {
        get
        {
            var position = Loop.Pointer.Position;
            return new Vector3(position.X, position.Y, 0f);
        }
    }

    protected override void OnUpdate()
    {
        var pointer = Loop.Pointer;
        if (pointer.WasPressedThisFrame)
        {
            OnTouch?.Invoke();
            IsTouching = true;
        }

        // Held is also true in the frame of the press, so a press frame raises touch then drag.
        if (pointer.IsHeld)
        {
            OnDrag?.Invoke();
        }

        if (pointer.WasReleasedThisFrame)
        {
            OnRelease?.Invoke();
            IsTouching = false;
        }
    }
}
