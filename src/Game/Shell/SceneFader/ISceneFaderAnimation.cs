namespace Korvex.SceneFader;

/// <summary>An animation that covers the screen (show) and uncovers it (hide).</summary>
public interface ISceneFaderAnimation
{
    void Show(Action? callback);

    void Hide(Action? callback);

    void ShowImmediately();

    void HideImmediately();
}
