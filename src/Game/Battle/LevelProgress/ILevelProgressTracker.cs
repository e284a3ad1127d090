namespace LevelProgress;

/// <summary>Ends the battle with a win or a loss, and reports how far the tower has rolled.</summary>
public interface ILevelProgressTracker
{
    /// <summary>Raised on every tower move with the progress towards the last enemy tower, 0 to 1.</summary>
    event Action<float>? TowerMoveProgressUpdated;

    /// <summary>Starts listening to the hero, the enemy towers and the tower's moves.</summary>
    void Initialize();
}
