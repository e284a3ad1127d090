using System.Numerics;
using AttackSystem.Targeting;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class TargetSearcherTests
{
    private static T Make<T>(FightFixture fight, float range, Vector3 origin = default)
        where T : class, ITargetSearcher
    {
        var originObject = new SceneObject(fight.Loop, "Origin");
        originObject.Transform.Position = origin;
        return fight.Container.Resolve<TargetSearchersFactory>()
            .CreateTargetSearcher<T>(EntityTeam.Defender, FightFixture.Stats((StatId.AttackRange, range)), originObject.Transform);
    }

    [Fact]
    public void Finds_living_entities_of_other_teams_strictly_inside_the_range_nearest_first()
    {
        var fight = new FightFixture();
        var far = fight.AddDummy(EntityTeam.Attacker, new Vector3(9.99f, 0f, 0f));
        var edge = fight.AddDummy(EntityTeam.Attacker, new Vector3(10f, 0f, 0f));
        var near = fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, 0f, 0f));
        var dead = fight.AddDummy(EntityTeam.Attacker, new Vector3(1f, 0f, 0f));
        dead.Health.FatalDamage();
        fight.AddDummy(EntityTeam.Defender, new Vector3(2f, 0f, 0f));
        var sameAsNear = fight.AddDummy(EntityTeam.Attacker, new Vector3(-3f, 0f, 0f));

        var searcher = Make<RangeTargetSearcher>(fight, 10f);
        Assert.Empty(searcher.GetTargets());
        searcher.Tick();
        var targets = searcher.GetTargets();
        Assert.Equal(new IEntity[] { near, sameAsNear, far }, targets);
        Assert.DoesNotContain(edge, targets);

        // The same list object, changed only by the next tick.
        near.Health.FatalDamage();
        Assert.Same(targets, searcher.GetTargets());
        Assert.Equal(3, targets.Count);
        searcher.Tick();
        Assert.Equal(new IEntity[] { sameAsNear, far }, searcher.GetTargets());
    }

    [Fact]
    public void The_zero_height_searcher_ignores_height_only_in_its_range_test()
    {
        var fight = new FightFixture();
        var above = fight.AddDummy(EntityTeam.Attacker, new Vector3(0f, 50f, 0f));
        var ahead = fight.AddDummy(EntityTeam.Attacker, new Vector3(4f, 0f, 0f));

        var plain = Make<RangeTargetSearcher>(fight, 5f);
        plain.Tick();
        Assert.Equal(new IEntity[] { ahead }, plain.GetTargets());

        var flat = Make<RangeZeroYTargetSearcher>(fight, 5f);
        flat.Tick();
        Assert.Equal(new IEntity[] { ahead, above }, flat.GetTargets());
    }

    [Fact]
    public void The_hero_picks_the_most_hit_points_and_the_nearest_among_equals()
    {
        var fight = new FightFixture();
        fight.AddDummy(EntityTeam.Attacker, new Vector3(1f, 0f, 0f), hp: 50f);
        var second = fight.AddDummy(EntityTeam.Attacker, new Vector3(2f, 0f, 0f), hp: 80f);
        fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, 0f, 0f), hp: 80f);

        var searcher = Make<PlayerRangeTargetSearcher>(fight, 10f);
        searcher.Tick();
        Assert.Equal(new IEntity[] { second }, searcher.GetTargets());
    }

    [Fact]
    public void Searching_every_frame_allocates_nothing()
    {
        var fight = new FightFixture();
        for (var i = 0; i < 6; i++)
        {
            fight.AddDummy(EntityTeam.Attacker, new Vector3(6 - i, 0f, 0f));
        }

        var searcher = Make<RangeTargetSearcher>(fight, 10f);
        searcher.Tick();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            searcher.Tick();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
