/*
 * Starts real levels from a save folder and checks their towers, their first wave and how long
 * their spawners live. Start writes the wanted level into the saved progress and then opens a new
 * LevelRun on the same folder, which picks the level from that save. The tests resolve services
 * from the level's container, enter the battle state and step frames until something happens. Each
 * test has its own temporary folder, so saves don't leak between cases.
 */
using Enemies;
using Enemies.Spawn;
using Entities;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;

namespace Game.Tests.Battle.Enemies;

/// <summary>The enemy side of real levels, built from the shipped configuration and templates.</summary>
public sealed class LevelEnemiesTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private LevelRun Start(int level)
    {
        var saves = LevelRun.Open(_dir.Path);
        saves.GetData<ProgressData>(SaveDataIds.Progress)!.Level = level;
        // The level has to be saved before the second LevelRun is built, because that run shares
        // only the folder with this one.
        saves.SaveAll();
        return new LevelRun(_dir.Path);
    }

    /// <summary>
    /// Levels 5 and 9 expect the same three towers, since a level past the last configuration falls
    /// back to the last one.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 20f })]
    [InlineData(5, new[] { 16f, 30f, 46f })]
    [InlineData(9, new[] { 16f, 30f, 46f })]
    public void The_saved_level_picks_its_configuration_by_the_clamped_index_and_places_its_towers(int level, float[] towerXs)
    {
        var run = Start(level);
        var towers = run.Level.Resolve<ILevelEntitiesProvider>().GetAllEntitiesByTeam<EnemyTower>(EntityTeam.Attacker);

        Assert.Equal(towerXs.Length, towers.Count);
        for (var i = 0; i < towerXs.Length; i++)
        {
            Assert.Equal(towerXs[i], towers[i].Transform.Position.X);
        }
    }

    [Fact]
    public void In_battle_the_first_wave_walks_towards_the_tower_and_the_towers_fall_ends_it()
    {
        var run = Start(1);
        var entities = run.Level.Resolve<ILevelEntitiesProvider>();
        var waves = (EnemyWaveSpawnSystem)run.Level.Resolve<IEnemyWaveSpawnSystem>();
        run.Machine.Enter<GameplayBattleState>();
        run.Game.StepUntil(() => entities.CountByTeam<Enemy>(EntityTeam.Attacker) > 0, 600);

        var goblin = Assert.IsType<RegularEnemy>(Assert.Single(entities.GetAllEntitiesByTeam<Enemy>(EntityTeam.Attacker)));
        Assert.StartsWith("Goblin", goblin.SceneObject.Name);
        var x = goblin.Transform.Position.X;
        run.Game.Loop.RunFrames(30, GameBoot.Delta);
        // Enemies walk towards smaller x, as the player's tower lies to the left of theirs.
        Assert.True(goblin.Transform.Position.X < x);

        // Level 1 has a single tower, so its fall ends the wave and also wins the battle, all
        // within this call and without another frame.
        entities.GetAllEntitiesByTeam<EnemyTower>(EntityTeam.Attacker)[0].Health.FatalDamage();

        Assert.Equal(0, entities.CountByTeam<Enemy>(EntityTeam.Attacker));
        Assert.True(goblin.Health.IsDead);
        Assert.IsType<GameplayWinState>(run.State);
        Assert.Empty(waves.Spawners);
    }

    [Fact]
    public void Spawners_run_on_behind_a_loss_until_the_level_is_left()
    {
        var run = Start(1);
        var entities = run.Level.Resolve<ILevelEntitiesProvider>();
        var waves = (EnemyWaveSpawnSystem)run.Level.Resolve<IEnemyWaveSpawnSystem>();
        run.Machine.Enter<GameplayBattleState>();
        run.Game.Loop.RunFrames(200, GameBoot.Delta);
        // Losing changes the state but leaves the wave system alone, so its spawner keeps adding
        // enemies below.
        run.Blocks.GetPlayerTowerBlock().PlayerDefender.Health.FatalDamage();
        Assert.IsType<GameplayLoseState>(run.State);

        run.Game.StepUntil(() => entities.CountByTeam<Enemy>(EntityTeam.Attacker) >= 2, 600);
        Assert.Single(waves.Spawners);

        // Kept to tell the old container from the new one. The wait below ends only when the scene
        // holds another container and its menu state is reached, while waves still points at the
        // old level's system.
        var level = run.Level;
        run.Game.InFrame(() => run.Game.Project.Resolve<GameProgressController>().ToCurrentLevel());
        run.Game.StepUntil(() => run.Game.App.SceneScope!.Container != level && run.State is GameplayMenuState);
        Assert.Empty(waves.Spawners);
    }
}
