/*
 * Checks which entities the target searchers return and in what order. A searcher looks from its
 * origin for living entities of other teams inside the attack range, and refreshes its result only
 * on Tick; GetTargets just hands out the last result. The plain and zero-height searchers list
 * everyone found, nearest first, while the hero's picks a single target. The crowd test compares
 * the plain searcher with a simple sort written out in the test, and the last test guards against
 * allocations, since searching happens every frame.
 */
using System.Numerics;
using AttackSystem.Targeting;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class TargetSearcherTests
{
    /// <summary>
    /// The searcher works for the Defender team, so Attacker dummies are its targets. The range
    /// reaches it only through the AttackRange stat.
    /// </summary>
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
        // 9.99 is just inside the range of 10, while the next dummy at exactly 10 is left out.
        var far = fight.AddDummy(EntityTeam.Attacker, new Vector3(9.99f, 0f, 0f));
        var edge = fight.AddDummy(EntityTeam.Attacker, new Vector3(10f, 0f, 0f));
        var near = fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, 0f, 0f));
        var dead = fight.AddDummy(EntityTeam.Attacker, new Vector3(1f, 0f, 0f));
        dead.Health.FatalDamage();
        fight.AddDummy(EntityTeam.Defender, new Vector3(2f, 0f, 0f));
        // As far away as the one at x = 3 but registered later, so it must come second.
        var sameAsNear = fight.AddDummy(EntityTeam.Attacker, new Vector3(-3f, 0f, 0f));

        var searcher = Make<RangeTargetSearcher>(fight, 10f);
        // Nothing is found before the first tick, even with enemies in range.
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
        // The dummy 50 units up passes the flat range test at horizontal distance 0, but the order
        // uses the true distance, so 4 comes before 50.
        Assert.Equal(new IEntity[] { ahead, above }, flat.GetTargets());
    }

    [Fact]
    public void The_hero_picks_the_most_hit_points_and_the_nearest_among_equals()
    {
        var fight = new FightFixture();
        // The nearest dummy loses with 50 hit points. Two share the highest value of 80, and the
        // one at distance 2 beats the one at 3.
        fight.AddDummy(EntityTeam.Attacker, new Vector3(1f, 0f, 0f), hp: 50f);
        var second = fight.AddDummy(EntityTeam.Attacker, new Vector3(2f, 0f, 0f), hp: 80f);
        fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, 0f, 0f), hp: 80f);

        var searcher = Make<PlayerRangeTargetSearcher>(fight, 10f);
        searcher.Tick();
        Assert.Equal(new IEntity[] { second }, searcher.GetTargets());
    }

    /// <summary>
    /// The share is the chance that each dummy dies before the first search, so the cases run from
    /// a full crowd to a nearly dead one.
    /// </summary>
    [Theory]
    [InlineData(40, 0.0f)]
    [InlineData(400, 0.5f)]
    [InlineData(400, 0.95f)]
    public void A_crowd_is_ordered_by_distance_with_ties_in_registration_order_across_kinds_and_teams(int count, float deadShare)
    {
        // Enemies on a coarse grid, so many stand at equal distances; some of them registered as another kind.
        var fight = new FightFixture();
        // Seeded from the arguments, for example 400 + 50 = 450, so each case repeats exactly.
        var random = new Random(count + (int)(deadShare * 100));
        var registered = new List<FightFixture.Dummy>();
        for (var i = 0; i < count; i++)
        {
            // The upper bounds are exclusive: x runs from -6 to 6 and y from -1.5 to 1.5 in
            // halves. That is 25 * 7 = 175 places, so 400 dummies must share some.
            var position = new Vector3(random.Next(-12, 13) * 0.5f, random.Next(-3, 4) * 0.5f, 0f);
            // Built by hand because AddDummy would register each one under its own type, and this
            // test needs two kinds.
            var dummy = new SceneObject(fight.Loop, "Dummy").AddComponent<FightFixture.Dummy>();
            dummy.Transform.Position = position;
            dummy.Init(EntityTeam.Attacker, 100f);
            if (i % 3 == 0)
            {
                // The explicit type argument files the dummy under IEntity; the other branch
                // infers Dummy. Index 0 lands here, so this kind is registered first.
                fight.Entities.Register<IEntity>(dummy);
            }
            else
            {
                fight.Entities.Register(dummy);
            }

            registered.Add(dummy);
            if (random.NextDouble() < deadShare)
            {
                dummy.Health.FatalDamage();
            }
        }

        // The registry walks kinds in the order they were first registered: the IEntity kind came first.
        var inOrder = new List<FightFixture.Dummy>();
        // Rebuilds the registry's order in two passes: 0, 3, 6 and so on, then 1, 2, 4, 5 and so
        // on.
        for (var i = 0; i < count; i += 3)
        {
            inOrder.Add(registered[i]);
        }

        for (var i = 0; i < count; i++)
        {
            if (i % 3 != 0)
            {
                inOrder.Add(registered[i]);
            }
        }

        // Halfway between grid columns, so dummies at x = 0 and x = 0.5 in one row are equally
        // far. Quarters are exact in floats, which makes these true ties.
        var origin = new Vector3(0.25f, 0.5f, 0f);
        var searcher = Make<RangeTargetSearcher>(fight, 4f, origin);
        // Later rounds reuse the same searcher after more deaths, so leftovers from an earlier
        // search would show up.
        for (var round = 0; round < 3; round++)
        {
            searcher.Tick();
            var expected = new List<IEntity>();
            foreach (var dummy in inOrder)
            {
                // 16 is the range of 4 squared, compared strictly like the searcher's own test.
                if (!dummy.Health.IsDead && Vector3.DistanceSquared(dummy.Transform.Position, origin) < 16f)
                {
                    expected.Add(dummy);
                }
            }

            var keys = expected.ConvertAll(e => Vector3.DistanceSquared(origin, e.CenterPoint.Position));
            // The index as second key spells out the tie rule: equal distances keep registry
            // order.
            var stable = expected.Select((e, i) => (e, i)).OrderBy(p => keys[p.i]).ThenBy(p => p.i).Select(p => p.e).ToList();
            Assert.Equal(stable, searcher.GetTargets());

            // Half the living fall between searches.
            foreach (var dummy in inOrder)
            {
                if (!dummy.Health.IsDead && random.Next(2) == 0)
                {
                    dummy.Health.FatalDamage();
                }
            }
        }
    }

    [Fact]
    public void Searching_every_frame_allocates_nothing()
    {
        var fight = new FightFixture();
        for (var i = 0; i < 6; i++)
        {
            // Registered from distance 6 down to 1, so the searcher has to reverse the order on
            // each tick.
            fight.AddDummy(EntityTeam.Attacker, new Vector3(6 - i, 0f, 0f));
        }

        var searcher = Make<RangeTargetSearcher>(fight, 10f);
        // The first tick may grow buffers and do other one-time work, so it runs before the
        // measurement.
        searcher.Tick();
        // Counts this thread only, so tests running in parallel do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            searcher.Tick();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
