/*
 * Checks the timing and target choice of the melee attack by running real frames and reading the
 * hits recorded on dummies. Make wires up a defender at the origin with an attack, an aimer and a
 * driver, and the tests then only move time forward. Targets are picked when a cycle starts and
 * hit when the wind-up ends, so several tests act in the gap between the two. At attack speed 1
 * that gap is 0.2 s.
 */
using System.Numerics;
using AttackSystem;
using AttackSystem.Targeting;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class MeleeAttackTests
{
    /// <summary>
    /// The order matters: references are set and dependencies injected first, then team and stats,
    /// then Initialize. The driver gets the attack last, so it never runs a half-prepared one.
    /// </summary>
    private static MeleeAttack Make(FightFixture fight, float attackSpeed, float range = 3f, bool withAimer = true)
    {
        var owner = new SceneObject(fight.Loop, "Swordsman");
        var attack = owner.AddComponent<MeleeAttack>();
        var aimer = withAimer ? owner.AddComponent<Aimer>() : null;
        attack.Setup(aimer);
        fight.Container.InjectHierarchy(owner);
        attack.SetTeam(EntityTeam.Defender);
        attack.SetStats(FightFixture.Stats((StatId.Damage, 7f), (StatId.AttackSpeed, attackSpeed), (StatId.AttackRange, range)));
        attack.Initialize();
        owner.AddComponent<AttackDriver>().Attack = attack;
        return attack;
    }

    /// <summary>
    /// Both times scale with 1 / attack speed: 0.2 and 1.3 at speed 1 become 0.1 and 0.65 at speed
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, 1.3f)]
    [InlineData(2f, 0.1f, 0.65f)]
    public void Hits_after_the_wind_up_then_waits_follow_through_and_cooldown(float attackSpeed, float firstHit, float period)
    {
        var fight = new FightFixture();
        var enemy = fight.AddDummy(EntityTeam.Attacker, new Vector3(2f, 0f, 0f));
        Make(fight, attackSpeed);

        // At speed 1 this is 2.85 s, with hits due near 0.2, 1.5 and 2.8. The extra 0.05 s is
        // three frames of room for tick rounding.
        fight.Run(firstHit + 2f * period + 0.05f);
        Assert.Equal(3, enemy.Hits.Count);
        var start = enemy.Hits[0].Time;
        Assert.InRange(start, firstHit, firstHit + 2f * FightFixture.Step + 1e-4f);
        for (var i = 1; i < enemy.Hits.Count; i++)
        {
            // Up to one tick passes between a ready cooldown and the next cycle.
            Assert.InRange(enemy.Hits[i].Time - enemy.Hits[i - 1].Time, period - 1e-4f, period + 1.5f * FightFixture.Step);
        }

        var hit = enemy.Hits[0].Hit;
        Assert.Equal(7f, hit.Damage);
        Assert.False(hit.IsCritical);
        Assert.Equal(new Vector2(2f, 0f), hit.DamagePoint);
    }

    [Fact]
    public void Every_living_target_of_the_search_is_hit_and_one_killed_meanwhile_is_skipped()
    {
        var fight = new FightFixture();
        var first = fight.AddDummy(EntityTeam.Attacker, new Vector3(1f, 0f, 0f));
        var second = fight.AddDummy(EntityTeam.Attacker, new Vector3(2f, 0f, 0f));
        var killed = fight.AddDummy(EntityTeam.Attacker, new Vector3(1.5f, 0f, 0f));
        var friend = fight.AddDummy(EntityTeam.Defender, new Vector3(1f, 0f, 0f));
        Make(fight, 1f);

        // Halfway through the 0.2 s wind-up: the search is done but no hit has landed.
        fight.Run(0.1f);
        killed.Health.FatalDamage();
        // Walking out of range after the search does not save it.
        second.Transform.Position = new Vector3(50f, 0f, 0f);
        // Now at 0.25 s, past the first hit and far before the second at about 1.5 s.
        fight.Run(0.15f);
        Assert.Single(first.Hits);
        Assert.Single(second.Hits);
        Assert.Empty(killed.Hits);
        Assert.Empty(friend.Hits);
    }

    [Fact]
    public void An_interrupted_wind_up_deals_nothing_and_a_fresh_cycle_starts_at_the_next_tick()
    {
        var fight = new FightFixture();
        var enemy = fight.AddDummy(EntityTeam.Attacker, new Vector3(2f, 0f, 0f));
        var attack = Make(fight, 1f);

        fight.Run(0.1f);
        Assert.True(attack.IsInAttack);
        attack.Interrupt();
        Assert.False(attack.IsInAttack);
        var interruptedAt = fight.Loop.Time.Time;
        // The interrupted hit was due at 0.2 s. At 0.25 s there is still none, and the fresh cycle
        // lands its own at about 0.3 s.
        fight.Run(0.15f);
        Assert.Empty(enemy.Hits);
        fight.Run(0.1f);
        Assert.Single(enemy.Hits);
        Assert.InRange(enemy.Hits[0].Time - interruptedAt, 0.2f, 0.2f + 2f * FightFixture.Step);
    }

    [Fact]
    public void Nobody_in_range_means_no_cycle()
    {
        var fight = new FightFixture();
        // Exactly at the range of 3, which counts as outside because the range test is strict.
        var enemy = fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, 0f, 0f));
        var attack = Make(fight, 1f, range: 3f);
        fight.Run(1f);
        Assert.False(attack.IsInAttack);
        Assert.Empty(enemy.Hits);
    }
}
