namespace Engine.UI;

/// <summary>A UI component told when the pointer that went down on it comes up.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent pointer);
}
