/*
 * Tests single abilities directly, without the service that pays for and groups them. A Caster
 * supplies just the stats or the attack a test needs, and FightFixture supplies the loop, the
 * container and the passing of time through Run. A strengthening puts modifiers on the caster's
 * stats at Cast and takes them off after its Duration or on Interrupt. A projectile shot waits for
 * its delay, releases a pooled projectile and completes only when that projectile goes.
 */
using System.Numerics;
using Animators;
using AttackSystem;
using AttackSystem.Targeting;
using Engine.Scenes;
using Entities;
using Game.Tests.Battle.AttackSystem;
using GameAbilities;
using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;
using OstrumDev.Pooling.Runtime.Services;

namespace Game.Tests.Battle.GameAbilities;

public sealed class AbilityTests
{
    /// <summary>
    /// Aimer and Animator are always null, so the abilities have to cast without aiming or
    /// animation.
    /// </summary>
    private sealed class Caster : IAbilityCaster
    {
        public Ability? SelectedAbility { get; set; }

        public StatsController Stats { get; init; } = new();

        public Aimer? Aimer => null;

        public Attack? Attack { get; init; }

        public IAbilityCasterAnimator? Animator => null;
    }

    /// <summary>
    /// Modifiers are tied to their source. This one stands for anything other than the ability, to
    /// show that its modifier survives the clean-up.
    /// </summary>
    private sealed class OtherSource : IStatModifySource;

    private static AbilityData Data(params (StatId, float)[] stats) => new() { Id = new Identifier(3), Team = EntityTeam.Defender, Stats = FightFixture.Sets(stats) };

    [Fact]
    public void A_strengthening_multiplies_the_stats_both_sides_have_for_its_duration_then_removes_only_its_own()
    {
        var fight = new FightFixture();
        var caster = new Caster { Stats = FightFixture.Stats((StatId.Damage, 10f), (StatId.AttackSpeed, 2f), (StatId.Hp, 50f)) };
        var other = new OtherSource();
        // Raises damage from 10 to 11 before the cast, the value that has to come back afterwards.
        caster.Stats.GetStat(StatId.Damage)!.AddModifier(StatModifierType.FlatBonus, 1f, other);
        // No AttackRange in the ability, no AttackRange on the caster either: neither is touched.
        var ability = new StrengtheningAbility(Data((StatId.Damage, 0.5f), (StatId.AttackSpeed, 0.5f), (StatId.Hp, 3f), (StatId.Duration, 1f)), caster);
        var events = new List<string>();
        // Notes the damage at the moment of the event. "start 11" shows that CastStarted is raised
        // before the modifiers are applied.
        ability.CastStarted += _ => events.Add("start " + caster.Stats.GetStat(StatId.Damage)!.TotalFloat);
        ability.CastCompleted += _ => events.Add("done");

        ability.Cast();
        // The bonus multiplies the base alone and the flat bonus is added after it: 10 * 1.5 + 1 =
        // 16, where multiplying the sum would give 16.5.
        Assert.Equal(16f, caster.Stats.GetStat(StatId.Damage)!.TotalFloat);
        Assert.Equal(3f, caster.Stats.GetStat(StatId.AttackSpeed)!.TotalFloat);
        // Hp is not one of the strengthened stats.
        Assert.Equal(50f, caster.Stats.GetStat(StatId.Hp)!.TotalFloat);
        Assert.Equal(new[] { "start 11" }, events);

        // 0.9 seconds is just inside the duration of 1; the next run, to 1.1, is just past it.
        fight.Run(0.9f);
        Assert.Equal(16f, caster.Stats.GetStat(StatId.Damage)!.TotalFloat);
        fight.Run(0.2f);
        // Back to 11 and not 10: the other source's flat bonus is still there.
        Assert.Equal(11f, caster.Stats.GetStat(StatId.Damage)!.TotalFloat);
        Assert.Equal(2f, caster.Stats.GetStat(StatId.AttackSpeed)!.TotalFloat);
        Assert.Equal(new[] { "start 11", "done" }, events);

        // Another second must not bring a second completion.
        fight.Run(1f);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void Interrupting_a_strengthening_clears_it_at_once()
    {
        var fight = new FightFixture();
        var caster = new Caster { Stats = FightFixture.Stats((StatId.Damage, 10f)) };
        var ability = new StrengtheningAbility(Data((StatId.Damage, 1f), (StatId.Duration, 5f)), caster);
        var completed = 0;
        ability.CastCompleted += _ => completed++;
        ability.Cast();
        // A damage value of 1 adds the whole base again: 10 * (1 + 1) = 20.
        Assert.Equal(20f, caster.Stats.GetStat(StatId.Damage)!.TotalFloat);
        ability.Interrupt();
        Assert.Equal(10f, caster.Stats.GetStat(StatId.Damage)!.TotalFloat);
        // Runs past the five seconds, so a timer left over from the cast would raise CastCompleted
        // again after Interrupt already had.
        fight.Run(6f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_projectile_shot_fires_along_x_from_the_attack_origin_after_its_delay_and_completes_when_the_projectile_goes()
    {
        var fight = new FightFixture();
        // Releases are read through the template's Shots, so the test needn't get hold of the
        // pooled copy first.
        var template = SceneObject.CreateTemplate("Bolt").AddComponent<RecordingProjectile>();
        var owner = new SceneObject(fight.Loop, "Hero");
        owner.Transform.Position = new Vector3(1f, 2f, 0f);
        // The attack is here only for its origin, which with nothing else set is the owner's
        // position, (1, 2).
        var attack = owner.AddComponent<MeleeAttack>();
        var caster = new Caster { Attack = attack };
        // For this ability AttackSpeed is the wait before the shot in seconds, not a rate: 0.5
        // means a release after half a second.
        var data = new ProjectileShotAbilityData(template) { Id = new Identifier(1), Team = EntityTeam.Defender, Stats = FightFixture.Sets((StatId.AttackSpeed, 0.5f), (StatId.Damage, 40f)) };
        var ability = new ProjectileShotAbility(data, caster, fight.Container.Resolve<IPoolService>());
        var completed = 0;
        ability.CastCompleted += _ => completed++;

        ability.Cast();
        // 0.45 seconds is just before the release; the 0.1 added below passes 0.5.
        fight.Run(0.45f);
        Assert.Empty(template.Shots.Releases);
        fight.Run(0.1f);
        var shot = Assert.Single(template.Shots.Releases);
        // Time moves in whole steps, so the release may come up to two steps late.
        Assert.InRange(shot.Time, 0.5f, 0.5f + 2f * FightFixture.Step);
        Assert.Equal(Vector3.UnitX, shot.Direction);
        Assert.Equal(new Vector3(1f, 2f, 0f), shot.Projectile.Transform.Position);
        Assert.Equal(EntityTeam.Defender, shot.Projectile.Team);
        Assert.Same(shot.Projectile, ability.Projectile);
        Assert.Equal(0, completed);

        // Asking for the despawn both completes the ability and switches the pooled copy off.
        shot.Projectile.RequestDespawn();
        Assert.Equal(1, completed);
        Assert.False(shot.Projectile.SceneObject.ActiveSelf);
    }
}
