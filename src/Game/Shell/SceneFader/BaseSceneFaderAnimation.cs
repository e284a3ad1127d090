using Engine.Scenes;

namespace Korvex.SceneFader;

/// <summary>The component base of the fader animations.</summary>
public abstract class BaseSceneFaderAnimation : Component, ISceneFaderAnimation
{
    /// <inheritdoc />
    public abstract void Hide(Action? callback);

    /// <inheritdoc />
    public abstract void HideImmediately();

    /// <inheritdoc />
    public abstract void Show(Action? callback);

    /// <inheritdoc />
    public abstract void ShowImmediately();
}
