namespace Engine.UI;

/// <summary>A UI component told when the pointer goes down and up on it without dragging away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent pointer);
}
