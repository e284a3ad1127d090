/*
 * Checks the timing and reach of the mage's beam, from wind-up to the moment its object is
 * switched off. Make wires a LineRangeAttack with its aimer and beam template, and an AttackDriver
 * ticks it each frame, so the tests only run the loop and then read the hits recorded by the
 * dummies. Times count from the start of the run, with a wind-up of 0.2 seconds before the beam is
 * released.
 */
using System.Numerics;
using AttackSystem;
using AttackSystem.Projectiles;
using AttackSystem.Targeting;
using Engine.Scenes;
using Entities;
using Game.Content;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class BeamTests
{
    private static LineRangeAttack Make(FightFixture fight, float attackTime, float attackDelay)
    {
        var template = FighterTemplates.BuildMageBeam().GetComponent<LineCastProjectile>()!;
        var owner = new SceneObject(fight.Loop, "Mage");
        var origin = new SceneObject(fight.Loop, "Staff");
        origin.Transform.SetParent(owner.Transform, worldPositionStays: false);
        var aimer = origin.AddComponent<Aimer>();
        // No lift for distance, so the beam lies flat along y = 0 and the dummies can be placed by
        // plain coordinates.
        aimer.Setup(origin.Transform, maxYOffset: 0f);
        var attack = owner.AddComponent<LineRangeAttack>();
        attack.SetAttackOrigin(origin.Transform);
        attack.Setup(template, aimer);
        // Injection comes after the staff, aimer and attack are in place, and before Initialize.
        fight.Container.InjectHierarchy(owner);
        attack.SetTeam(EntityTeam.Defender);
        attack.SetStats(FightFixture.Stats((StatId.Damage, 5f), (StatId.AttackSpeed, 1f), (StatId.AttackRange, 7f), (StatId.AttackTime, attackTime), (StatId.AttackDelay, attackDelay)));
        attack.Initialize();
        // Added last, so the attack is not ticked before it has its team and stats.
        owner.AddComponent<AttackDriver>().Attack = attack;
        return attack;
    }

    [Fact]
    public void The_beam_burns_everyone_inside_it_once_per_delay_for_the_attack_time()
    {
        var fight = new FightFixture();
        var first = fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, 0f, 0f));
        // Inside the range of 7 and only 0.1 off the axis, so the beam's width must cover it.
        var second = fight.AddDummy(EntityTeam.Attacker, new Vector3(6.5f, 0.1f, 0f));
        var above = fight.AddDummy(EntityTeam.Attacker, new Vector3(5f, 3f, 0f));
        var friend = fight.AddDummy(EntityTeam.Defender, new Vector3(4f, 0f, 0f));
        var attack = Make(fight, attackTime: 1.5f, attackDelay: 0.25f);

        fight.Run(2f);
        // Released after the 0.2 s wind-up; the first hit one delay later, the later ones drift by a frame each.
        Assert.InRange(first.Hits.Count, 5, 6);
        Assert.Equal(first.Hits.Count, second.Hits.Count);
        Assert.InRange(first.Hits[0].Time, 0.45f - 1e-3f, 0.45f + 3f * FightFixture.Step);
        Assert.Equal(5f, first.Hits[0].Hit.Damage);
        Assert.Equal(new Vector2(3f, 0f), first.Hits[0].Hit.DamagePoint);
        Assert.Empty(above.Hits);
        Assert.Empty(friend.Hits);
        // The attack ends at about 0.2 + 1.5 = 1.7 seconds, before the run of 2 is over.
        Assert.False(attack.IsInAttack);
    }

    [Fact]
    public void A_delay_longer_than_the_attack_time_deals_nothing_and_the_beam_leaves_two_seconds_after_it_ends()
    {
        var fight = new FightFixture();
        var enemy = fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, 0f, 0f));
        // The first damage step would come at 0.6, after the beam has stopped at 0.5, so no step
        // is ever due.
        Make(fight, attackTime: 0.5f, attackDelay: 0.6f);

        fight.Run(0.3f);
        var beam = fight.Loop.Scenes.FindObjectOfType<LineCastProjectile>()!;
        Assert.True(beam.IsActive);
        // Now at 0.9 seconds: the beam ended at about 0.7, but its object stays active for the two
        // seconds after that.
        fight.Run(0.6f);
        Assert.Empty(enemy.Hits);
        Assert.False(beam.IsActive);
        Assert.True(beam.SceneObject.ActiveSelf);
        // Now at 2.9 seconds, just past 0.7 + 2 = 2.7, when the object is switched off.
        fight.Run(2f);
        Assert.False(beam.SceneObject.ActiveInHierarchy);
    }
}
