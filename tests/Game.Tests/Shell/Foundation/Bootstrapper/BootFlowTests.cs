/*
 * Boots the whole game over save files in a temporary folder and follows it through startup, scene
 * loading and level changes. Tests seed records first, because the boot's first frame loads them,
 * then build a GameBoot on the same folder and step frames until the application state machine
 * reaches GameApplicationState. Lasting effects are read back through a fresh save system or a
 * second GameBoot, so they prove what is in the files and not just what the running game holds in
 * memory.
 */
using Bootstrapper;
using Engine.Injection;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using Korvex.SceneFader;
using Korvex.StateMachine;
using OstrumDev.Features.StateMachine;

namespace Game.Tests.Shell.Foundation.Bootstrapper;

public sealed class BootFlowTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Changes the loaded record in place and saves that one record. It has to run before the
    /// GameBoot under test takes its first frame, or the game will not see the change.
    /// </summary>
    private void SaveProgress(Action<ProgressData> change)
    {
        var system = OpenSaves();
        change(system.GetData<ProgressData>(SaveDataIds.Progress)!);
        system.Save<ProgressData>(SaveDataIds.Progress);
    }

    /// <summary>
    /// Builds a save system of its own over the test's folder, independent of the running game.
    /// Load comes before the return, so GetData gives what the files hold at this moment; later
    /// writes by the game need a new call.
    /// </summary>
    private SaveLoadSystem OpenSaves()
    {
        var folder = new Engine.Storage.PersistentDataFolder();
        folder.SetRoot(_dir.Path);
        var system = new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
        system.Load();
        return system;
    }

    [Fact]
    public void Moving_to_the_next_level_credits_the_coins_just_won_instead_of_dropping_them()
    {
        var seed = OpenSaves();
        var resources = seed.GetData<ResourcesData>(SaveDataIds.Resources)!;
        // Seeds 3 coins in the wallet and 7 still pending, so crediting gives 10 while dropping
        // the reward would leave 3.
        resources.GameResources.Add(new GameResourceSaveData { ResourceId = GameResourceSystem.Data.GameResourceId.Coin, Count = 3 });
        resources.PendingResourceReward.Add(new GameResourceSaveData { ResourceId = GameResourceSystem.Data.GameResourceId.Coin, Count = 7 });
        seed.Save<ResourcesData>(SaveDataIds.Resources);

        var game = new GameBoot(_dir.Path);
        var machine = game.Project.Resolve<ApplicationStateMachine>();
        game.StepUntil(() => GameBoot.CurrentState(machine) is GameApplicationState);
        game.InFrame(() => game.Project.Resolve<GameProgressController>().NextLevel());
        game.StepUntil(() => GameBoot.CurrentState(machine) is GameApplicationState);

        var restarted = OpenSaves().GetData<ResourcesData>(SaveDataIds.Resources)!;
        // The reward must be added to the existing coin entry; a second entry for the same
        // resource would fail the single-item check.
        Assert.Equal(10, Assert.Single(restarted.GameResources).Count);
        Assert.Empty(restarted.PendingResourceReward);
    }

    [Fact]
    public void A_first_run_boots_through_startup_and_loading_into_the_first_level_scene_writing_progress_and_resources()
    {
        var game = new GameBoot(_dir.Path);
        var machine = game.Project.Resolve<ApplicationStateMachine>();
        var loader = game.Project.Resolve<SceneLoader>();
        var fader = game.Project.Resolve<SceneFaderController>();
        var seen = new List<string>();
        // The handlers note the fader, state and scene at the moment each event fires, since these
        // values have changed by the end of the boot. They are attached before the first frame so
        // that no event is missed.
        loader.OnLevelStartLoading += () => seen.Add("start-loading:" + fader.Shown + ":" + GameBoot.CurrentState(machine)!.GetType().Name);
        loader.OnLevelLoaded += () => seen.Add("loaded:" + loader.CurrentScene + ":" + game.ActiveScene + ":" + fader.Shown);

        game.Loop.Tick(GameBoot.Delta);
        Assert.Equal(0, game.ActiveScene);
        game.StepUntil(() => GameBoot.CurrentState(machine) is GameApplicationState);

        Assert.Equal(2, game.ActiveScene);
        // The fader covers the screen at both events, so the scene change is hidden. "2:2" shows
        // that the loader and the engine agree on the active scene once loading is announced.
        Assert.Equal(new[] { "start-loading:True:LoadingSceneApplicationState", "loaded:2:2:True" }, seen);
        // The game state does not wait for the reveal, which ends a little later.
        Assert.True(fader.Shown);
        game.StepUntil(() => !fader.Shown);
        Assert.Equal(60, game.Loop.Time.TargetFrameRate);
        Assert.Equal(1, game.Project.Resolve<GameProgressController>().CurrentLevel);
        // The menu state collects the (empty) pending reward, which writes the wallet's record.
        // The level's settings popup applies the saved switches, which writes the settings record.
        // (The analytics channels write files of their own beside the records.)
        Assert.Equal(new[] { "Progress.bin", "Resources.bin", "Settings.bin" }, Directory.GetFiles(_dir.Path, "*.bin").Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Save_data_loads_in_the_boot_frame_and_the_states_register_only_after_the_wait()
    {
        // Level 4 differs from the first-run level of 1, so the value below can only come from the
        // file.
        SaveProgress(p => p.Level = 4);
        var game = new GameBoot(_dir.Path);
        var machine = game.Project.Resolve<ApplicationStateMachine>();

        game.Loop.Tick(GameBoot.Delta);

        Assert.Equal(4, game.Project.Resolve<GameProgressController>().CurrentLevel);
        // After one frame the data is there but the states are not, and asking for one throws.
        // Code that runs in the boot frame must not request a state.
        Assert.Throws<KeyNotFoundException>(() => machine.GetState<StartupApplicationState>());
        game.Loop.Tick(GameBoot.Delta);
        Assert.NotNull(machine.GetState<StartupApplicationState>());
        Assert.NotNull(machine.GetState<GameApplicationState>());
        // The second frame both registers the states and moves on through startup into loading.
        Assert.IsType<LoadingSceneApplicationState>(GameBoot.CurrentState(machine));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    [InlineData(7, 3)]
    public void The_saved_level_picks_its_level_scene(int level, int scene)
    {
        SaveProgress(p => p.Level = level);
        var game = new GameBoot(_dir.Path);

        game.StepUntil(() => GameBoot.CurrentState(game.Project.Resolve<ApplicationStateMachine>()) is GameApplicationState);

        Assert.Equal(scene, game.ActiveScene);
        // Scene index 2 is named "Level1", so the name's number is one below the index. Saved
        // level 7 wraps to scene 3, "Level2".
        Assert.Equal("Level" + (scene - 1), game.Loop.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_restart_after_next_level_starts_on_the_next_level_with_an_empty_tower()
    {
        // Seeds a tower block and a raised upgrade so that the reset has something to clear.
        SaveProgress(p =>
        {
            p.Level = 2;
            p.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData { Level = 3 });
            p.LevelUpgrades.ManaProducingLevel = 2;
        });
        var game = new GameBoot(_dir.Path);
        var machine = game.Project.Resolve<ApplicationStateMachine>();
        game.StepUntil(() => GameBoot.CurrentState(machine) is GameApplicationState);
        // Taken before the move so that the list can be compared by reference afterwards; code
        // that keeps this list relies on it not being replaced.
        var towerBlocks = game.Progress.TowerProgress.TowerBlocks;

        game.InFrame(() => game.Project.Resolve<GameProgressController>().NextLevel());

        // The live list is emptied in place, and the file already holds the reset before the next level starts.
        Assert.Same(towerBlocks, game.Progress.TowerProgress.TowerBlocks);
        Assert.Empty(towerBlocks);
        // A second boot on the same folder plays the restart. The first game is not stepped any
        // further, so what is loaded was written during the NextLevel frame.
        var restarted = new GameBoot(_dir.Path);
        restarted.StepUntil(() => GameBoot.CurrentState(restarted.Project.Resolve<ApplicationStateMachine>()) is GameApplicationState);
        Assert.Equal(3, restarted.Progress.Level);
        Assert.Empty(restarted.Progress.TowerProgress.TowerBlocks);
        // The upgrade goes from 2 back to 0 along with the tower, while the level itself moves
        // from 2 to 3.
        Assert.Equal(0, restarted.Progress.LevelUpgrades.ManaProducingLevel);
        Assert.Equal(4, restarted.ActiveScene);
    }

    [Fact]
    public void Each_level_load_builds_a_new_level_container_whose_bindings_shadow_the_project_ones()
    {
        var game = new GameBoot(_dir.Path);
        var machine = game.Project.Resolve<ApplicationStateMachine>();
        game.StepUntil(() => GameBoot.CurrentState(machine) is GameApplicationState);
        // Kept so that the next level's container and objects can be compared with these.
        var firstLevel = game.App.SceneScope!.Container;
        var firstLoader = firstLevel.Resolve<GameplayLoader>();
        var firstMachine = firstLevel.Resolve<GameplayStateMachine>();

        game.InFrame(() => game.Project.Resolve<GameProgressController>().ToCurrentLevel());
        // The container check keeps the wait from ending on the old level, which would satisfy the
        // state check by itself.
        game.StepUntil(() => game.App.SceneScope!.Container != firstLevel && GameBoot.CurrentState(machine) is GameApplicationState);
        var secondLevel = game.App.SceneScope!.Container;

        // Leaving a level disposes its container, so objects must not resolve from it across a
        // reload.
        Assert.True(firstLevel.IsDisposed);
        Assert.NotSame(firstLoader, secondLevel.Resolve<GameplayLoader>());
        // Both containers bind this interface; the level's binding wins inside the level and
        // leaves the project's untouched.
        Assert.IsType<GameplayStatesFactory>(secondLevel.Resolve<IStatesFactory>());
        Assert.IsType<ApplicationStatesFactory>(game.Project.Resolve<IStatesFactory>());
        // The scene loader is bound by its class alone and nothing else project-wide is initializable: the container never calls its Initialize.
        Assert.False(game.Project.HasBinding<IInitializable>());
        // A service the level does not bind anew comes from the project container, as the same
        // instance.
        Assert.Same(game.Project.Resolve<ISaveLoadSystem>(), secondLevel.Resolve<ISaveLoadSystem>());
        Assert.True(game.Project.Resolve<InputManagement.IInputSystem>() is InputManagement.InputSystem { IsAlive: true });
        Assert.NotNull(secondLevel.Resolve<AssetManagement.IAssetProvider>());
        Assert.NotSame(firstMachine, secondLevel.Resolve<GameplayStateMachine>());
        Assert.IsType<GameplayMenuState>(GameBoot.CurrentState(secondLevel.Resolve<GameplayStateMachine>()));
    }

    [Fact]
    public void Reloading_the_current_level_writes_progress_again()
    {
        var game = new GameBoot(_dir.Path);
        var machine = game.Project.Resolve<ApplicationStateMachine>();
        game.StepUntil(() => GameBoot.CurrentState(machine) is GameApplicationState);
        // Removing the file first makes its later existence proof of a new write.
        File.Delete(Path.Combine(_dir.Path, "Progress.bin"));

        game.InFrame(() => game.Project.Resolve<GameProgressController>().ToCurrentLevel());

        // The write happens within the frame of the call, while the machine is only entering the
        // loading state.
        Assert.True(File.Exists(Path.Combine(_dir.Path, "Progress.bin")));
        Assert.IsType<LoadingSceneApplicationState>(GameBoot.CurrentState(machine));
    }
}
