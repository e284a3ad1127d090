namespace Engine.UI;

/// <summary>A UI component told when a press on it starts to move beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(UiPointerEvent pointer);
}
