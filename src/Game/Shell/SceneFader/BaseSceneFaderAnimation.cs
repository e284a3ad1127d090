using Engine.Scenes;

namespace Korvex.SceneFader;

/// <summary>The component base of the fader animations.</summary>
public abstract class BaseSceneFaderAnimation : Component, ISceneFaderAnimation
{
    public abstract void Hide(Action? callback);

    public abstract void HideImmediately();

    public abstract void Show(Action? callback);

    public abstract void ShowImmediately();
}
