namespace Engine.UI;

/// <summary>A UI component told when the pointer moves during its drag.</summary>
public interface IDragHandler
{
    void OnDrag(UiPointerEvent pointer);
}
