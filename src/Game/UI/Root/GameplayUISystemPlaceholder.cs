using Engine.Logging;

namespace UI.Root;

/// <summary>Stands in for the gameplay UI until its screens exist: remembers and logs which screen would show.</summary>
public sealed class GameplayUISystemPlaceholder : IGameplayUISystem, IUIInitializer
{
    /// <summary>"Meta", "Battle", "Win" or "Lose"; empty before the first switch.</summary>
    public string CurrentScreen { get; private set; } = "";

    public void Initialize()
    {
    }

    public void SetBattle() => Show("Battle");

    public void SetMeta() => Show("Meta");

    public void SetLevelEnd(bool isWin) => Show(isWin ? "Win" : "Lose");

    private void Show(string screen)
    {
        CurrentScreen = screen;
        Log.Info("GameplayUI: " + screen + " screen.");
    }
}
