using Engine.Scenes;
using Korvex.DeveloperUtilities;

/// <summary>A hideable piece of UI that registers with the QA console for its lifetime.</summary>
public abstract class QAHideContentBase : Component, IQAHideableContent
{
    /// <inheritdoc/>
    public abstract void ToggleContent();

    protected override void OnStart() => QAConsole.RegisterContent(this);

    protected override void OnDestroy() => QAConsole.UnregisterContent(this);
}
