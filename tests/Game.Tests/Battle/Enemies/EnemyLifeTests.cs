/*
 * Follows enemies from their first attack to death and reuse, with health and payouts read after
 * each step. The payout tests create a single unpooled enemy, give it stats and damage it
 * directly, so no time passes between hits. The attack and wave tests run the fixture's loop
 * instead, because they depend on cooldowns, spawn delays and the pool. Drops are read from the
 * fixture's recorder in the order they were paid.
 */
using System.Numerics;
using Enemies;
using Engine.Physics;
using Engine.Scenes;
using Entities;
using Game.Content;
using Game.Tests.Battle.AttackSystem;

namespace Game.Tests.Battle.Enemies;

/// <summary>An enemy's attack on its cycle, its payouts, its single death and its return to the pool.</summary>
public sealed class EnemyLifeTests
{
    private static DamageData Hit(float damage) => new(damage, false, Vector3.Zero, Vector3.Zero);

    [Fact]
    public void An_enemy_at_the_tower_hits_a_block_in_range_on_its_attack_cycle()
    {
        var fixture = new EnemyFixture();
        // The goblin is stopped by the wall at about x = 0.3, which leaves this block well within
        // its range of 1.2. With 1000 hit points the block outlives the hits of 7.
        var block = fixture.Fight.AddDummy(EntityTeam.Defender, new Vector3(-0.3f, 0.6f, 0f), hp: 1000f);
        fixture.Walker(1.5f, 0f, EnemyFixture.GoblinStats(damage: 7f, attackSpeed: 2f));

        fixture.Fight.Run(3f);

        Assert.True(block.Hits.Count >= 3);
        Assert.All(block.Hits, hit => Assert.Equal(7f, hit.Hit.Damage));
        // At AttackSpeed 2: 0.1 s wind-up, 0.05 s follow-through, 0.5 s cooldown, plus up to one step to restart.
        for (var i = 1; i < block.Hits.Count; i++)
        {
            Assert.InRange(block.Hits[i].Time - block.Hits[i - 1].Time, 0.64f, 0.7f);
        }
    }

    [Fact]
    public void A_hit_drop_pays_the_lost_share_of_what_is_left_and_the_lethal_hit_pays_the_rest()
    {
        var fixture = new EnemyFixture();
        var orc = fixture.Create<RegularEnemy>(EnemyTemplates.BuildOrc());
        orc.SetStats(EnemyFixture.GoblinStats(hp: 100f, reward: 8f));

        for (var i = 0; i < 4; i++)
        {
            orc.Health.TakeDamage(Hit(25f));
        }

        // Each payout is the share of full health lost so far times the reward still unpaid,
        // rounded down: 0.25 of 8 is 2, 0.5 of the remaining 6 is 3, and 0.75 of the remaining 3
        // is 2.25, so 2. The lethal hit pays the last 1, which brings the total to exactly 8.
        Assert.Equal(new[] { 2, 3, 2, 1 }, fixture.Drops.Drops);

        // A fresh spawn pays afresh; a reward of 1 pays nothing until the lethal hit.
        orc.SetStats(EnemyFixture.GoblinStats(hp: 100f, reward: 1f));
        orc.Health.TakeDamage(Hit(60f));
        orc.Health.TakeDamage(Hit(39f));
        // Shares of 0.6 and 0.99 of a reward of 1 both round down to 0, and such a hit records no
        // drop at all, so the count stays at the four from before.
        Assert.Equal(4, fixture.Drops.Drops.Count);
        orc.Health.TakeDamage(Hit(1f));
        Assert.Equal(1, fixture.Drops.Drops[^1]);
    }

    [Theory]
    [InlineData(3f, 3)]
    [InlineData(0f, 0)]
    public void A_death_drop_pays_the_whole_reward_once_per_death_even_a_reward_of_0(float reward, int paid)
    {
        var fixture = new EnemyFixture();
        var goblin = fixture.Create<RegularEnemy>(EnemyTemplates.BuildGoblin());
        goblin.SetStats(EnemyFixture.GoblinStats(hp: 10f, reward: reward));
        var died = 0;
        goblin.Died += _ => died++;

        goblin.Health.TakeDamage(Hit(4f));
        Assert.Empty(fixture.Drops.Drops);
        // Only 6 hit points are left, so this hit kills. The second hit and ForceDie then reach an
        // enemy that is already dead and must neither pay nor raise Died again.
        goblin.Health.TakeDamage(Hit(50f));
        goblin.Health.TakeDamage(Hit(50f));
        goblin.ForceDie();

        Assert.Equal(new[] { paid }, fixture.Drops.Drops);
        Assert.Equal(1, died);
    }

    [Fact]
    public void Stats_without_hit_points_are_logged_and_the_enemy_falls_to_its_first_hit()
    {
        var fixture = new EnemyFixture();
        var goblin = fixture.Create<RegularEnemy>(EnemyTemplates.BuildGoblin());
        using var log = new LogCapture();

        // Hp is left out on purpose. The enemy must still count as alive, or it could never be
        // killed and pay its reward.
        goblin.SetStats(FightFixture.Sets((StatId.MoveSpeed, 1f), (StatId.Reward, 2f)));

        Assert.Contains(log.Lines, line => line.Level == Engine.Logging.LogLevel.Error && line.Message.Contains("no Hp"));
        Assert.False(goblin.Health.IsDead);
        goblin.Health.TakeDamage(Hit(1f));
        Assert.True(goblin.Health.IsDead);
        Assert.Equal(new[] { 2 }, fixture.Drops.Drops);
    }

    [Fact]
    public void Killed_in_the_wave_an_enemy_dies_once_pays_once_and_goes_back_to_its_pool_for_a_fresh_spawn()
    {
        var fixture = new EnemyFixture();
        fixture.Level(1, EnemyFixture.Wave(0f, (2, 1f)));
        fixture.StartBattle();
        // The spawn delay is 1 s, so one of the wave's two goblins is out by now and the other is
        // due at about 2 s.
        fixture.Fight.Run(1.05f);
        var goblin = (RegularEnemy)Assert.Single(fixture.Living);
        fixture.Fight.Run(0.2f);
        var died = 0;
        goblin.Died += _ => died++;

        goblin.Health.TakeDamage(Hit(100f));
        goblin.Health.TakeDamage(Hit(100f));

        Assert.Equal(1, died);
        Assert.Equal(new[] { 3 }, fixture.Drops.Drops);
        Assert.Empty(fixture.Living);
        Assert.False(goblin.SceneObject.ActiveSelf);
        // A pooled copy must leave the simulation and stop its routines, or it would go on
        // colliding and attacking while it waits to be reused.
        Assert.False(goblin.GetComponent<PhysicsBody>()!.Simulated);
        Assert.Equal(0, goblin.RunningRoutineCount);

        // The next spawn is the same copy, alive at full health with its stats taken again.
        fixture.Fight.Run(1f);
        // About 2.25 s have passed in all, so the second goblin has spawned. Being the same object
        // shows that the dead one was back in the pool by then.
        Assert.Same(goblin, Assert.Single(fixture.Living));
        Assert.False(goblin.Health.IsDead);
        Assert.Equal(30f, goblin.Health.CurrentHealth.CurrentValue);
        Assert.True(goblin.GetComponent<PhysicsBody>()!.Simulated);
        var x = goblin.Transform.Position.X;
        fixture.Fight.Run(0.5f);
        // At MoveSpeed 1 a goblin walks at 2 units a second, about 1 unit in this half second, so
        // asking for more than 0.5 leaves room for it to get going.
        Assert.True(goblin.Transform.Position.X < x - 0.5f, "the respawned enemy walks again");
    }
}
