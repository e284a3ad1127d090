using Engine.Injection;
using Engine.Logging;
using Engine.Time;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;

/// <summary>
/// Keeps the player's current level, saves it on every assignment and maps levels to level scenes: levels count from
/// 1 and cycle through the level scenes that follow the non-level ones.
/// </summary>
public class GameProgressController
{
    public const int NON_PLAYABLE_SCENES_COUNT = 2;

    [Inject]
    private ISaveLoadSystem _saveLoadSystem = null!;

    [Inject]
    private ApplicationStateMachine _applicationStateMachine = null!;

    [Inject]
    private GameResourceSystem.IPersistentGameResourcesProvider _wallet = null!;

    private int _currentLevel;

    public GameProgressController(EngineLoop loop)
    {
        LevelsCount = loop.Scenes.SceneCountInBuildSettings - NON_PLAYABLE_SCENES_COUNT;
        if (LevelsCount < 1)
        {
            Log.Error("GameProgressController: the build has no level scene (" + loop.Scenes.SceneCountInBuildSettings + " scenes); every level maps to scene " + NON_PLAYABLE_SCENES_COUNT + ".");
        }
    }

    /// <summary>Raised whenever the current level is assigned, also with an unchanged value.</summary>
    public event Action? OnProressChanged;

    /// <summary>The number of level scenes in the build.</summary>
    public int LevelsCount { get; }

    public int CurrentLevel
    {
        get => _currentLevel;
        private set
        {
            _currentLevel = value;
            OnProressChanged?.Invoke();
        }
    }

    /// <summary>Reads the saved level and starts saving it on every change.</summary>
    public void Initialize()
    {
        var progress = Progress();
        // Levels count from 1; past the last configured level the last configuration plays on, so only the ends are cut.
        var level = Math.Clamp(progress.Level, 1, int.MaxValue - 1);
        if (level != progress.Level)
        {
            Log.Warning("Saved \"" + SaveDataIds.Progress + "\" held level " + progress.Level + "; level " + level + " is used.");
            progress.Level = level;
        }

        CurrentLevel = level;
        OnProressChanged += Save;
    }

    /// <summary>Makes <paramref name="level"/> current (saving it) and starts loading its scene.</summary>
    public void ToLevel(int level)
    {
        CurrentLevel = level;
        var scene = GetLevelScene(CurrentLevel);
        _applicationStateMachine.Enter<LoadingSceneApplicationState, int>(scene);
    }

    /// <summary>Reloads the current level.</summary>
    public void ToCurrentLevel() => ToLevel(CurrentLevel);

    /// <summary>
    /// Moves to the next level and resets the tower and the mana income. The pending reward (the coins just won) is
    /// credited to the wallet before it is emptied: dropping it would throw every win's coins away.
    /// </summary>
    public void NextLevel()
    {
        // The new level, the emptied tower and the credited coins reach the files together.
        using var commit = _saveLoadSystem.BeginCommit();
        ToLevel(CurrentLevel + 1);
        var progress = Progress();
        // Emptied in place: the tower save data holds the same list.
        progress.TowerProgress.TowerBlocks.Clear();
        progress.LevelUpgrades.ManaProducingLevel = 0;
        var resources = _saveLoadSystem.GetData<ResourcesData>(SaveDataIds.Resources);
        if (resources is not null)
        {
            GameResourceSystem.PendingRewards.Credit(resources, _wallet);
            _saveLoadSystem.Save<ResourcesData>(SaveDataIds.Resources);
        }

        // Saved now so a restart before the next level's start-up cannot bring the old tower back.
        _saveLoadSystem.Save<ProgressData>(SaveDataIds.Progress);
    }

    /// <summary>The scene build index that plays <paramref name="levelNumber"/>.</summary>
    public int GetLevelScene(int levelNumber)
    {
        var count = Math.Max(1, LevelsCount);
        // Long arithmetic so the lowest level number does not wrap around.
        var remainder = ((long)levelNumber - 1) % count;
        return remainder >= 0 ? NON_PLAYABLE_SCENES_COUNT + (int)remainder : NON_PLAYABLE_SCENES_COUNT;
    }

    private ProgressData Progress() =>
        _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)
        ?? throw new InvalidOperationException("The save records are not loaded yet.");

    private void Save()
    {
        Progress().Level = CurrentLevel;
        _saveLoadSystem.Save<ProgressData>(SaveDataIds.Progress);
    }
}
