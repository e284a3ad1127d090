namespace OstrumDev.Features.UI;

/// <summary>Something that shows whether it is selected.</summary>
public interface IToggleSelectable
{
    void ToggleSelected(bool selected);
}
