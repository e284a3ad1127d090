/*
 * Places the tower at a chosen share of the distance to the last enemy tower and reads the
 * progress reported on the next frame. The level is saved before the run is created, because the
 * run takes it from the save.
 */
using System.Numerics;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using LevelProgress;
using StaticData;

namespace Game.Tests.Battle.GameplayStates;

/// <summary>How far the rolling tower has come towards the level's last enemy tower.</summary>
public sealed class LevelProgressTrackerTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(1, -0.5f, 0f)]
    [InlineData(1, 0f, 0f)]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(1, 2f, 1f)]
    [InlineData(3, 0.25f, 0.25f)]
    public void Progress_is_the_tower_x_over_the_saved_level_last_enemy_tower_clamped_to_0_and_1(int level, float share, float expected)
    {
        var saves = LevelRun.Open(_dir.Path);
        saves.GetData<ProgressData>(SaveDataIds.Progress)!.Level = level;
        saves.SaveAll();
        var run = new LevelRun(_dir.Path);
        // Saved levels count from 1 while the enemy data is indexed from 0, so saved level 3 reads
        // index 2.
        var distance = run.Level.Resolve<IEnemyDataProvider>().GetEnemyTowersTotalDistance(level - 1);
        Assert.True(distance > 0f);
        var reports = new List<float>();
        run.Level.Resolve<ILevelProgressTracker>().TowerMoveProgressUpdated += reports.Add;
        run.Machine.Enter<GameplayBattleState>();

        var body = run.Tower.TowerBody;
        // A share of 2 puts the tower at twice the distance and must report 1, and -0.5 must
        // report 0. The comparison uses two decimals, since the tower may also roll a little
        // during the tick.
        body.Position = new Vector2(distance * share, body.Position.Y);
        run.Game.Loop.Tick(GameBoot.Delta);

        Assert.Equal(expected, reports[^1], 2);
    }
}
