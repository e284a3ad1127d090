/// <summary>A piece of UI the QA console can hide and show again.</summary>
public interface IQAHideableContent
{
    void ToggleContent();
}
