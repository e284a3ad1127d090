namespace Engine.UI;

/// <summary>A control that raises <see cref="Clicked"/> when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on every click, handlers in the order they were added.</summary>
    public event Action? Clicked;

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (IsInteractable())
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Clicks from code, as a pointer would (nothing happens while not interactable).</summary>
    public void Click()
    {
        if (IsInteractable())
        {
            Clicked?.Invoke();
        }
    }
}
