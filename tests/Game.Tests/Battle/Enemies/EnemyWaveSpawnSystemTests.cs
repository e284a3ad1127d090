/*
 * Drives the wave spawn system through EnemyFixture, where time moves only as the test steps the
 * loop. A test describes a level as a tower count and a list of waves, starts the battle, then
 * lets time pass or kills a tower. It then reads the living enemies, the running spawners and the
 * wave number. Level has to be called before StartBattle. A wave is written as its start delay
 * followed by entries of spawn count and delay, and a count of 0 means without end.
 */
using System.Numerics;
using Enemies;
using Enemies.Spawn;
using Entities;
using Game.Tests.Battle.AttackSystem;
using OstrumDev.Pooling.Runtime.Configs;

namespace Game.Tests.Battle.Enemies;

/// <summary>Waves: placed towers, timed spawners, the wave a tower's fall ends and the next it starts.</summary>
public sealed class EnemyWaveSpawnSystemTests
{
    /// <summary>Runs to <paramref name="seconds"/> of battle time, noting the time of every spawn.</summary>
    private static List<float> SpawnTimes(EnemyFixture fixture, float seconds)
    {
        var times = new List<float>();
        var seen = 0;
        while (fixture.Loop.Time.Time < seconds)
        {
            fixture.Loop.Tick(FightFixture.Step);
            var count = fixture.Living.Count;
            // Adds one time for each enemy beyond those already noted, so two spawns in one frame
            // give the same time twice. It goes by the count alone, so an enemy dying during the
            // run would hide a later spawn.
            for (; seen < count; seen++)
            {
                times.Add(fixture.Loop.Time.Time);
            }
        }

        return times;
    }

    [Fact]
    public void Towers_are_placed_in_order_registered_and_drawn_on_the_first_road()
    {
        var fixture = new EnemyFixture();
        fixture.Level(2, EnemyFixture.Wave(1f, (1, 1f)));
        fixture.StartBattle();

        var towers = fixture.Towers;
        Assert.Equal(2, towers.Count);
        Assert.Equal(new Vector3(10f, 0f, 0f), towers[0].Transform.Position);
        Assert.Equal(new Vector3(20f, 0f, 0f), towers[1].Transform.Position);
        Assert.Equal(100f, towers[0].Health.CurrentHealth.CurrentValue);
        Assert.Equal("Road1", towers[0].GetComponentInChildren<Engine.Rendering.SpriteRenderer>()!.SortingLayerName);
        // Towers share this team with the enemies, which is why lookups by team elsewhere also
        // name the type.
        Assert.Equal(EntityTeam.Attacker, towers[0].Team);
    }

    /// <summary>
    /// With a start delay of 1 and an entry delay of 2, the first spawn is due at 1 + 2 = 3 and the
    /// next ones every 2 seconds. Without an end, five fit into 12 seconds, the last at 11.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3f, 5f, 7f })]
    [InlineData(0, new[] { 3f, 5f, 7f, 9f, 11f })]
    public void An_entry_spawns_every_delay_after_the_start_delay_a_given_number_of_times_or_without_end(int count, float[] expected)
    {
        var fixture = new EnemyFixture();
        fixture.Level(1, EnemyFixture.Wave(1f, (count, 2f)));
        fixture.StartBattle();

        var times = SpawnTimes(fixture, 12f);

        Assert.Equal(expected.Length, times.Count);
        // The allowed lateness grows with each spawn because every late step pushes back the ones
        // after it: the third spawn, due at 7, may be seen up to 7.15.
        for (var i = 0; i < expected.Length; i++)
        {
            // Timers are stepped per frame; a completion is noticed on the step after it is due.
            Assert.InRange(times[i], expected[i], expected[i] + 0.05f * (i + 1));
        }
    }

    [Fact]
    public void A_fallen_tower_kills_every_enemy_reports_a_mission_step_and_starts_the_next_wave_unregistered_before_the_win_test()
    {
        var fixture = new EnemyFixture();
        // The first wave has no start delay and one endless entry, so 1.6 seconds give spawns at
        // about 0.5, 1.0 and 1.5, the three counted below.
        fixture.Level(2, EnemyFixture.Wave(0f, (0, 0.5f)), EnemyFixture.Wave(1f, (1, 0.5f), (1, 0.5f)));
        fixture.StartBattle();
        fixture.Fight.Run(1.6f);
        var first = fixture.Living;
        Assert.Equal(3, first.Count);
        var first0 = fixture.Towers[0];
        // Starts at -1 so that a handler that never ran can't pass for a count. The expected 1 is
        // the second tower alone, so the fallen one must already be unregistered when this handler
        // runs.
        var towersLeftAtWinTest = -1;
        // The progress tracker subscribes after the wave system, as the level loader orders them.
        first0.Died += _ => towersLeftAtWinTest = fixture.Entities.CountByTeam<EnemyTower>(EntityTeam.Attacker);

        first0.Health.FatalDamage();

        Assert.Equal(1, towersLeftAtWinTest);
        Assert.Empty(fixture.Living);
        Assert.All(first, enemy => Assert.True(enemy.Health.IsDead));
        Assert.Equal(1, fixture.Analytics.MissionSteps);
        // Sorted from high to low so the order of the drops doesn't matter. One drop of 5 and
        // three of 3 match the one tower and three enemies that died.
        Assert.Equal(new[] { 5, 3, 3, 3 }, fixture.Drops.Drops.Order().Reverse());
        Assert.False(first0.SceneObject.ActiveSelf);
        // The number moves on at once, while the new wave's start delay of 1 second still holds
        // back its spawners.
        Assert.Equal(1, fixture.Waves.WaveNumber);
        Assert.Empty(fixture.Waves.Spawners);

        // The second wave: its start delay, then its two entries once each.
        fixture.Fight.Run(1.2f);
        // After 1.2 seconds the start delay is over and the spawners exist, but their first spawns
        // are due at 1 + 0.5 = 1.5; the next run, to 1.7, passes that.
        Assert.Empty(fixture.Living);
        Assert.Equal(2, fixture.Waves.Spawners.Count);
        fixture.Fight.Run(0.5f);
        Assert.Equal(2, fixture.Living.Count);
    }

    [Fact]
    public void With_more_waves_than_towers_the_later_waves_never_start_and_an_empty_wave_spawns_nothing()
    {
        var fixture = new EnemyFixture();
        // One tower but two waves, the first without entries: it gets no spawners, however long it
        // runs.
        fixture.Level(1, EnemyFixture.Wave(0f), EnemyFixture.Wave(0f, (0, 0.5f)));
        fixture.StartBattle();
        fixture.Fight.Run(2f);
        Assert.Empty(fixture.Waves.Spawners);
        Assert.Empty(fixture.Living);

        // The only tower's fall still starts the second wave; a third would need another tower to
        // fall.
        fixture.Towers[0].Health.FatalDamage();
        fixture.Fight.Run(1f);
        Assert.NotEmpty(fixture.Living);

        // No tower is left to end the second wave; nothing more than its spawner runs.
        Assert.Empty(fixture.Towers);
        Assert.Single(fixture.Waves.Spawners);
    }

    [Fact]
    public void Two_towers_falling_within_one_start_delay_start_only_the_later_wave()
    {
        var fixture = new EnemyFixture();
        // The first wave is empty, and the other two both wait 2 seconds but differ in their
        // number of entries, so the spawner count tells which of them started.
        fixture.Level(3, EnemyFixture.Wave(0f), EnemyFixture.Wave(2f, (0, 0.5f)), EnemyFixture.Wave(2f, (0, 0.5f), (0, 0.5f)));
        fixture.StartBattle();
        fixture.Towers[0].Health.FatalDamage();
        fixture.Fight.Run(1f);
        // Index 0 is now the second tower, as a fallen tower leaves the list. It falls at 1
        // second, so the third wave is due at 1 + 2 = 3.
        fixture.Towers[0].Health.FatalDamage();
        fixture.Fight.Run(1.5f);
        // At 2.5 seconds the second wave's delay, due at 2, has run out; no spawners means the
        // later fall cancelled it.
        Assert.Empty(fixture.Waves.Spawners);

        fixture.Fight.Run(0.6f);
        // At 3.1 seconds only the third wave's two entries run; three spawners would mean that the
        // second wave had started as well.
        Assert.Equal(2, fixture.Waves.Spawners.Count);
    }

    [Fact]
    public void Clean_up_stops_the_spawners_and_a_start_still_waiting_spawns_nothing()
    {
        var fixture = new EnemyFixture();
        fixture.Level(1, EnemyFixture.Wave(1f, (0, 0.5f)));
        fixture.StartBattle();
        fixture.Fight.Run(2f);
        // Taken from the run instead of a fixed number, because the spawn due at exactly 2 seconds
        // may come a step late.
        var spawned = fixture.Living.Count;
        Assert.True(spawned > 0);

        fixture.Waves.CleanUp();
        fixture.Fight.Run(2f);
        // The same count also shows that CleanUp leaves the enemies already on the field alive.
        Assert.Equal(spawned, fixture.Living.Count);

        var waiting = new EnemyFixture();
        waiting.Level(1, EnemyFixture.Wave(1f, (0, 0.5f)));
        waiting.StartBattle();
        // Stops halfway through the 1 second start delay, so CleanUp has to cancel the pending
        // start when there is no spawner to stop yet.
        waiting.Fight.Run(0.5f);
        waiting.Waves.CleanUp();
        waiting.Fight.Run(3f);
        Assert.Empty(waiting.Living);
        Assert.Empty(waiting.Waves.Spawners);
    }

    [Fact]
    public void A_full_pool_refuses_a_spawn_without_failing_and_the_spawner_goes_on()
    {
        var fixture = new EnemyFixture(new PoolConfiguration.Builder().WithCapacity(2).Build());
        fixture.Level(1, EnemyFixture.Wave(0f, (0, 0.5f)));
        fixture.StartBattle();
        fixture.Fight.Run(2.6f);

        Assert.Equal(2, fixture.Living.Count);
        Assert.Single(fixture.Waves.Spawners);
        // Nothing has died and only two enemies stand, so a count of 4 or more means refused
        // attempts are counted too. Five are due by 2.6 seconds; 4 leaves room for late steps.
        Assert.True(fixture.Waves.Spawners[0].SpawnsCount >= 4);

        // A freed copy is spawned again at the next tick of the spawner.
        fixture.Living[0].Health.FatalDamage();
        fixture.Fight.Run(0.6f);
        Assert.Equal(2, fixture.Living.Count);
    }

    [Fact]
    public void A_recycling_pool_takes_the_oldest_enemy_off_the_field_before_it_is_spawned_again()
    {
        // With one copy and recycling on, the spawns due at 0.5, 1.0 and 1.5 all have to use the
        // same enemy.
        var fixture = new EnemyFixture(new PoolConfiguration.Builder().WithCapacity(1).WithRecycle(true).Build());
        fixture.Level(1, EnemyFixture.Wave(0f, (0, 0.5f)));
        fixture.StartBattle();
        fixture.Fight.Run(1.6f);

        var enemy = Assert.Single(fixture.Living);
        var died = 0;
        // The enemy has been spawned several times by now. If an earlier life were still
        // registered, the tower's fall could report its death more than once.
        enemy.Died += _ => died++;
        fixture.Towers[0].Health.FatalDamage();

        Assert.Equal(1, died);
        Assert.Empty(fixture.Living);
    }
}
