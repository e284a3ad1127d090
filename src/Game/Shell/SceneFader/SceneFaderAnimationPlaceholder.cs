namespace Korvex.SceneFader;

/// <summary>Stands in for the fader animations until they exist: covers and uncovers at once.</summary>
public sealed class SceneFaderAnimationPlaceholder : BaseSceneFaderAnimation
{
    public override void Hide(Action? callback) => callback?.Invoke();

    public override void HideImmediately()
    {
    }

    public override void Show(Action? callback) => callback?.Invoke();

    public override void ShowImmediately()
    {
    }
}
