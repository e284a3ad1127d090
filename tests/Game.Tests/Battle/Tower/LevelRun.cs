/*
 * Boots the game without a screen on a chosen data folder and gives tower tests short ways to the
 * level's services and to the save files. Seed must run before the constructor, which steps the
 * loop until the level's container is built and the menu state is entered. Properties resolve from
 * the running level, while Open, SavedCoins and SavedTower read the folder through a separate save
 * system, so they show what was written and not what the game holds in memory.
 */
using Defenders;
using Engine.Injection;
using Game.Tests.Shell;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using Tower;

namespace Game.Tests.Battle.Tower;

/// <summary>The game booted headless into its saved level, stopped on the meta screen.</summary>
public sealed class LevelRun
{
    public LevelRun(string dataDir, Action<EngineLoopSetup>? beforeLevel = null)
    {
        Game = new GameBoot(dataDir);
        // Runs after the boot object exists but before the loop is stepped to the menu, so changes
        // come before the level reads its configuration.
        beforeLevel?.Invoke(new EngineLoopSetup(Game));
        Game.StepUntil(() => Game.App.SceneScope?.Container is { IsBuilt: true } c && c.HasBinding<GameplayStateMachine>() && State is GameplayMenuState);
    }

    public GameBoot Game { get; }

    public Container Level => Game.App.SceneScope!.Container;

    public GameplayStateMachine Machine => Level.Resolve<GameplayStateMachine>();

    /// <summary>
    /// Null while there is no scene container, or while it is unbuilt, disposed or without a state
    /// machine, so it can be polled during loading.
    /// </summary>
    public object? State => Game.App.SceneScope?.Container is { IsBuilt: true, IsDisposed: false } c && c.HasBinding<GameplayStateMachine>()
        ? GameBoot.CurrentState(c.Resolve<GameplayStateMachine>())
        : null;

    public ITowerUpgradeService Upgrades => Level.Resolve<ITowerUpgradeService>();

    public ITowerBlocksProvider Blocks => Level.Resolve<ITowerBlocksProvider>();

    public PlayerTower Tower => Level.Resolve<PlayerTower>();

    public GameResource Coins => Wallet(GameResourceId.Coin);

    public GameResource Wallet(GameResourceId id) => Game.Project.Resolve<IPersistentGameResourcesProvider>().GetResource(id);

    /// <summary>Writes save files into <paramref name="dataDir"/> before the game starts.</summary>
    public static void Seed(string dataDir, int coins, params (int Level, DefenderType Defender, int DefenderLevel)[] blocks)
    {
        var system = Open(dataDir);
        var resources = system.GetData<ResourcesData>(SaveDataIds.Resources)!;
        // Entries are added to whatever the folder already holds, so seed a folder once;
        // SavedCoins returns the first coin entry it meets.
        resources.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, coins));
        var tower = system.GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks;
        // Blocks are stored in argument order, which becomes their order in the tower from slot 0
        // up.
        foreach (var (level, defender, defenderLevel) in blocks)
        {
            tower.Add(new TowerBlockSaveData { Level = level, DefenderData = new TowerDefenderSaveData { Defender = defender, Level = defenderLevel } });
        }

        system.SaveAll();
    }

    /// <summary>The records as they stand on disk now.</summary>
    public static SaveLoadSystem Open(string dataDir)
    {
        var folder = new Engine.Storage.PersistentDataFolder();
        folder.SetRoot(dataDir);
        var system = new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
        system.Load();
        return system;
    }

    public static int SavedCoins(string dataDir)
    {
        foreach (var entry in Open(dataDir).GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources)
        {
            if (entry.ResourceId == GameResourceId.Coin)
            {
                return entry.Count;
            }
        }

        // A save without a coin entry counts as no coins.
        return 0;
    }

    public static List<TowerBlockSaveData> SavedTower(string dataDir) =>
        Open(dataDir).GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks;

    /// <summary>Access to the loop between boot and the level's start-up, for changing configuration.</summary>
    public sealed class EngineLoopSetup
    {
        private readonly GameBoot _game;

        public EngineLoopSetup(GameBoot game) => _game = game;

        public T Config<T>(string key)
            where T : class => _game.Loop.Assets.Load<T>(key)!;
    }
}
