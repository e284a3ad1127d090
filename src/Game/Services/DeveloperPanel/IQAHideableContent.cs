/// <summary>A piece of UI the QA console can hide and show again.</summary>
public interface IQAHideableContent
{
    /// <summary>Hides the content when shown, shows it when hidden.</summary>
    void ToggleContent();
}
