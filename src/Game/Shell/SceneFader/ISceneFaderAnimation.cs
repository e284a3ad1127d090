namespace Korvex.SceneFader;

/// <summary>An animation that covers the screen (show) and uncovers it (hide).</summary>
public interface ISceneFaderAnimation
{
    /// <summary>Covers with animation; <paramref name="callback"/>, when given, runs once covered.</summary>
    void Show(Action? callback);

    /// <summary>Uncovers with animation; <paramref name="callback"/>, when given, runs once uncovered.</summary>
    void Hide(Action? callback);

    /// <summary>Jumps to covered; calls nothing.</summary>
    void ShowImmediately();

    /// <summary>Jumps to uncovered; calls nothing.</summary>
    void HideImmediately();
}
