/*
 * Checks how an Aimer picks a target, how fast it turns and where it stops. Make builds one on a
 * fresh scene object with a range searcher for the defenders' side, and Tick advances the loop and
 * then the aimer by the same step. Results are read as an angle in degrees, with 0 along positive
 * x and positive values upwards.
 */
using System.Numerics;
using AttackSystem.Targeting;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class AimerTests
{
    private static Aimer Make(FightFixture fight, float range, float maxYOffset = 5f)
    {
        var owner = new SceneObject(fight.Loop, "Archer");
        var aimer = owner.AddComponent<Aimer>();
        aimer.Setup(owner.Transform, maxYOffset: maxYOffset);
        aimer.Initialize(fight.Container.Resolve<TargetSearchersFactory>()
            .CreateTargetSearcher<RangeTargetSearcher>(EntityTeam.Defender, FightFixture.Stats((StatId.AttackRange, range)), owner.Transform));
        return aimer;
    }

    private static float Angle(Aimer aimer) => MathF.Atan2(aimer.Direction.Y, aimer.Direction.X) * 180f / MathF.PI;

    private static void Tick(FightFixture fight, Aimer aimer, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The loop goes first; the aimer is not driven by it and needs its own call.
            fight.Loop.Tick(FightFixture.Step);
            aimer.Tick(FightFixture.Step);
        }
    }

    [Fact]
    public void The_aim_turns_at_most_its_speed_and_stops_at_the_angle_limit()
    {
        var fight = new FightFixture();
        // Straight above: 90 degrees, clamped to 45.
        fight.AddDummy(EntityTeam.Attacker, new Vector3(0f, 4f, 0f));
        var aimer = Make(fight, 10f, maxYOffset: 0f);

        Tick(fight, aimer, 15);
        // 25 degrees in 15 ticks is about 1.67 per tick. Another 30 at that rate would reach 75,
        // so the 45 read next is the limit at work.
        Assert.Equal(25f, Angle(aimer), 1);
        Tick(fight, aimer, 30);
        Assert.Equal(45f, Angle(aimer), 2);
        Assert.True(aimer.HasTarget());
    }

    [Fact]
    public void A_dead_target_is_replaced_in_the_same_tick_and_with_nobody_left_the_aim_returns_to_rest()
    {
        var fight = new FightFixture();
        // The first dummy is about 1.4 units away and the second about 4.2, so the nearer one is
        // chosen.
        var first = fight.AddDummy(EntityTeam.Attacker, new Vector3(1f, 1f, 0f));
        var second = fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, -3f, 0f));
        var aimer = Make(fight, 10f, maxYOffset: 0f);
        Tick(fight, aimer, 1);
        Assert.Same(first, aimer.Target);

        first.Health.FatalDamage();
        Tick(fight, aimer, 1);
        Assert.Same(second, aimer.Target);

        Tick(fight, aimer, 60);
        // From the origin, (3, -3) lies at exactly -45 degrees, the lower limit of the aim.
        Assert.Equal(-45f, Angle(aimer), 2);
        second.Health.FatalDamage();
        Tick(fight, aimer, 1);
        Assert.Null(aimer.Target);
        Assert.False(aimer.HasTarget());
        Tick(fight, aimer, 60);
        Assert.Equal(0f, Angle(aimer), 2);
    }

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(20f, 5f)]
    [InlineData(0f, 5f)]
    [InlineData(15f, 2.5f)]
    public void Far_and_near_targets_are_aimed_higher_than_those_ten_units_ahead(float targetX, float lift)
    {
        var fight = new FightFixture();
        var owner = new SceneObject(fight.Loop, "Aim");
        var aimer = owner.AddComponent<Aimer>();
        aimer.Setup(owner.Transform);
        var target = new Vector3(targetX, 0f, 0f);
        // Turned fully: many steps towards a fixed point.
        for (var i = 0; i < 200; i++)
        {
            fight.Loop.Tick(FightFixture.Step);
            aimer.AimTowards(target);
        }

        // At x = 20 this is atan(5/20), about 14 degrees; at x = 0 it is 90, clamped to 45.
        var expected = Math.Clamp(MathF.Atan2(lift, targetX) * 180f / MathF.PI, -45f, 45f);
        Assert.Equal(expected, Angle(aimer), 2);
    }
}
