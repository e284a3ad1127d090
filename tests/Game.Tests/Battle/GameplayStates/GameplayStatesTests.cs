/*
 * Plays a real level through its state machine: meta screen, battle, then win or loss and the
 * reload that follows. Each test seeds a save folder first, boots a level on it and then drives it
 * by entering states, killing entities or running frames. Deaths lead to the end states by
 * themselves, so the tests only cause the death and look at the resulting state. After a retry or
 * a next level the scene has a new container, and the tests must wait for it before they look at
 * the level again.
 */
using CameraManagement;
using Defenders;
using Enemies;
using Enemies.Spawn;
using Entities;
using GameResourcesProducing;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using Korvex.StateMachine;
using LevelProgress;
using Tower;
using TowerDragging;
using UI.Root;

namespace Game.Tests.Battle.GameplayStates;

/// <summary>A level from start-up through the meta screen into battle and on to a win or a loss.</summary>
public sealed class GameplayStatesTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Start_up_leads_to_the_meta_screen_and_the_start_button_to_the_battle()
    {
        LevelRun.Seed(_dir.Path, 0, (1, DefenderType.Archer, 0));
        var run = new LevelRun(_dir.Path);
        var meta = run.Level.Resolve<global::UI.Meta.MetaUI>();
        var battle = run.Level.Resolve<global::UI.Battle.BattleUI>();
        var dragger = run.Level.Resolve<ITowerBlocksDragger>();
        var finger = new Game.Tests.Battle.TowerDragging.Finger(run);
        var cameras = run.Level.Resolve<ILevelCameraService>();

        Assert.IsType<GameplayMenuState>(run.State);
        Assert.False(meta.Displayer!.IsHidden);
        Assert.True(battle.Displayer!.IsHidden);
        // On the meta screen a touch picks up a block.
        finger.Down(finger.Slot(0));
        Assert.Same(run.Blocks.Blocks[0], dragger.CurrentDraggedBlock);
        // The finger is lifted before the battle starts, so that no drag is left over to blur the
        // check made there.
        finger.Up(finger.Slot(0));
        Assert.Equal(LevelCameraId.MetaCamera, cameras.CurrentCameraId);
        Assert.False(run.Tower.IsBattle);

        run.Machine.Enter<GameplayBattleState>();

        Assert.True(meta.Displayer.IsHidden);
        Assert.False(battle.Displayer.IsHidden);
        // The same kind of touch, aimed at the block's present position, must pick up nothing once
        // the battle runs.
        finger.Down(run.Blocks.Blocks[0].Transform.Position);
        Assert.Null(dragger.CurrentDraggedBlock);
        finger.Up(run.Blocks.Blocks[0].Transform.Position);
        Assert.Equal(LevelCameraId.BattleCamera, cameras.CurrentCameraId);
        Assert.True(run.Tower.IsBattle);
        Assert.True(((TowerDefender)run.Blocks.Blocks[0].CurrentDefender!).InBattle);
        Assert.True(run.Blocks.GetPlayerTowerBlock().PlayerDefender.InBattle);
        var mana = run.Level.Resolve<global::GameResourceSystem.ISessionGameResourcesProvider>().GetSessionResource(global::GameResourceSystem.Data.GameResourceId.Mana);

        // In battle the tower rolls towards the enemy tower.
        var start = run.Tower.Transform.Position.X;
        var progress = new List<float>();
        // Subscribed just before the 120 frames, so the count of 120 below means one progress
        // report per frame.
        run.Level.Resolve<ILevelProgressTracker>().TowerMoveProgressUpdated += progress.Add;
        run.Game.Loop.RunFrames(120, GameBoot.Delta);
        Assert.True(run.Tower.Transform.Position.X > start);
        Assert.Equal(120, progress.Count);
        Assert.True(mana.Count.Value > 0);

        // The first wave's spawners start after its start delay (2 s in the first level).
        run.Game.Loop.RunFrames(10, GameBoot.Delta);
        Assert.Single(((EnemyWaveSpawnSystem)run.Level.Resolve<IEnemyWaveSpawnSystem>()).Spawners);
    }

    [Fact]
    public void The_hero_dying_loses_the_level_and_a_retry_brings_back_the_saved_tower_with_its_broken_blocks()
    {
        // Two blocks are seeded: one without a defender, to be destroyed in battle, and one with a
        // mage, whose data must come back after the retry.
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0), (2, DefenderType.Mage, 1));
        var run = new LevelRun(_dir.Path);
        var entities = run.Level.Resolve<ILevelEntitiesProvider>();
        var hero = run.Blocks.GetPlayerTowerBlock().PlayerDefender;
        run.Machine.Enter<GameplayBattleState>();

        run.Blocks.Blocks[0].Health.FatalDamage();
        // A destroyed block has to leave both the tower's list and the entity registry, or one of
        // them would still count it.
        Assert.Single(run.Blocks.Blocks);
        Assert.Equal(1, entities.CountByTeam<DefenderTowerBlock>(EntityTeam.Defender));

        var heroOffFieldAtLoss = false;
        // The flag is set inside the death event, because the order matters: the hero must be
        // inactive and unregistered by the time this handler runs, not merely some time later.
        hero.Health.OnDeath += () => heroOffFieldAtLoss = !hero.SceneObject.ActiveSelf && entities.CountByTeam<PlayerDefender>(EntityTeam.Defender) == 0;
        hero.Health.FatalDamage();

        Assert.IsType<GameplayLoseState>(run.State);
        Assert.True(heroOffFieldAtLoss);
        var ui = run.Level.Resolve<IGameplayUISystem>();
        Assert.False(ui.BattleUI.LoseUI!.Displayer!.IsHidden);
        Assert.True(ui.BattleUI.WinUI!.Displayer!.IsHidden);
        Assert.False(run.Tower.IsBattle);
        // The save still holds both blocks although one was destroyed, since losses in battle are
        // not written to the saved tower. The retry relies on this.
        Assert.Equal(2, LevelRun.SavedTower(_dir.Path).Count);

        run.Game.InFrame(() => run.Game.Project.Resolve<GameProgressController>().ToCurrentLevel());
        // Keeps the old container so that the wait below can tell the reloaded scene from the one
        // being left.
        var retry = run.Level;
        run.Game.StepUntil(() => run.Game.App.SceneScope!.Container != retry && run.State is GameplayMenuState);
        Assert.Equal(2, run.Blocks.Blocks.Count);
        Assert.Equal(2, run.Blocks.Blocks[1].Data.Level);
        Assert.Equal(DefenderType.Mage, run.Blocks.Blocks[1].Data.SelectedDefender.Defender);
        Assert.True(run.Blocks.GetPlayerTowerBlock().PlayerDefender.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_the_last_enemy_tower_wins_once_and_the_next_level_starts_with_an_empty_tower()
    {
        LevelRun.Seed(_dir.Path, 0, (1, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var towers = run.Level.Resolve<ILevelEntitiesProvider>().GetAllEntitiesByTeam<EnemyTower>(EntityTeam.Attacker);
        Assert.NotEmpty(towers);
        run.Machine.Enter<GameplayBattleState>();
        var ui = run.Level.Resolve<IGameplayUISystem>();

        // Kills all towers but the last and checks after each that the battle goes on, so a win
        // cannot come early.
        for (var i = 0; i < towers.Count - 1; i++)
        {
            towers[i].Health.FatalDamage();
            Assert.IsType<GameplayBattleState>(run.State);
        }

        towers[^1].Health.FatalDamage();
        Assert.IsType<GameplayWinState>(run.State);
        Assert.False(ui.BattleUI.WinUI!.Displayer!.IsHidden);
        Assert.True(ui.BattleUI.LoseUI!.Displayer!.IsHidden);

        // The hero falling behind the win screen changes nothing.
        run.Blocks.GetPlayerTowerBlock().PlayerDefender.Health.FatalDamage();
        Assert.IsType<GameplayWinState>(run.State);

        run.Game.InFrame(() => run.Game.Project.Resolve<GameProgressController>().NextLevel());
        var won = run.Level;
        run.Game.StepUntil(() => run.Game.App.SceneScope!.Container != won && run.State is GameplayMenuState);
        // Levels count from 1, so winning the first gives 2. Unlike a retry, moving on clears the
        // tower, both in the scene and in the save.
        Assert.Equal(2, run.Game.Progress.Level);
        Assert.Empty(run.Blocks.Blocks);
        Assert.Empty(LevelRun.SavedTower(_dir.Path));
    }
}
