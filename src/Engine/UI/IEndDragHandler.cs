namespace Engine.UI;

/// <summary>A UI component told when its drag ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(UiPointerEvent pointer);
}
