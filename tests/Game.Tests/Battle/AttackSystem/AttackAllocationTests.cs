/*
 * Guards the per-frame paths of defenders and projectiles against heap allocation. Each test sets
 * up its fighters, runs some frames so that first-time allocations are over, then compares the
 * thread's allocated byte count before and after many more frames. The counter only grows and is
 * compared for equality, so a single small object in the measured stretch fails the test.
 */
using System.Numerics;
using AttackSystem;
using AttackSystem.Projectiles;
using Defenders;
using Engine.Scenes;
using Entities;
using Game.Content;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class AttackAllocationTests
{
    [Fact]
    public void Defenders_waiting_for_enemies_allocate_nothing_per_tick()
    {
        var fight = new FightFixture();
        FighterTemplates.Register(fight.Loop.Assets);
        var defenders = new List<TowerDefender>();
        foreach (var key in new[] { FighterTemplates.SwordsmanKey, FighterTemplates.ArcherKey, FighterTemplates.MageKey })
        {
            var template = fight.Loop.Assets.Load<SceneObject>(key)!.GetComponent<TowerDefender>()!;
            var defender = fight.Container.InstantiateTemplate(template);
            defender.Initialize(FightFixture.Sets((StatId.Damage, 5f), (StatId.AttackSpeed, 1f), (StatId.AttackRange, 3f), (StatId.AttackTime, 1f), (StatId.AttackDelay, 0.2f), (StatId.MultiShotCount, 2f)));
            defenders.Add(defender);
        }

        // Out of range, on the other side: the aimers keep searching and turning.
        for (var i = 0; i < 5; i++)
        {
            fight.AddDummy(EntityTeam.Attacker, new Vector3(6f + i, 4f, 0f));
        }

        // Warm-up: whatever is created on first use must exist before the count is taken.
        for (var frame = 0; frame < 10; frame++)
        {
            foreach (var defender in defenders)
            {
                defender.Tick(FightFixture.Step);
            }
        }

        // Counts the current thread only, so the ticks have to run directly on the test's thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            foreach (var defender in defenders)
            {
                defender.Tick(FightFixture.Step);
            }
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The swordsman comes first in the key list, hence the cast. Not being in an attack shows
        // that the measured frames were spent waiting.
        Assert.False(((MeleeAttack)defenders[0].Attack!).IsInAttack);
    }

    [Fact]
    public void Flying_arrows_and_a_burning_beam_fired_again_allocate_nothing_per_frame()
    {
        var fight = new FightFixture();
        FighterTemplates.Register(fight.Loop.Assets);
        var arrowTemplate = fight.Loop.Assets.Load<SceneObject>(FighterTemplates.ArcherArrowKey)!.GetComponent<PhysicalProjectile>()!;
        var slow = FightFixture.Stats((StatId.Damage, 1f), (StatId.AttackTime, 0.2f));
        // Five arrows start one unit apart, from x = -4 to 0 at height 2, and all fly along
        // positive x.
        for (var i = 0; i < 5; i++)
        {
            var arrow = fight.Pools.Spawn(arrowTemplate, new Vector3(-4f + i, 2f, 0f))!;
            arrow.SetStats(slow, EntityTeam.Defender);
            arrow.Release(Vector3.UnitX);
        }

        var beamTemplate = fight.Loop.Assets.Load<SceneObject>(FighterTemplates.MageBeamKey)!.GetComponent<LineCastProjectile>()!;
        var beam = fight.Pools.Spawn(beamTemplate, Vector3.Zero)!;
        // An attack time of 100 seconds outlasts all the frames run here, while the 0.1 second
        // delay makes damage steps fall inside the measured stretch.
        beam.SetStats(FightFixture.Stats((StatId.Damage, 1f), (StatId.AttackRange, 5f), (StatId.AttackTime, 100f), (StatId.AttackDelay, 0.1f)), EntityTeam.Defender);
        beam.Release(Vector3.UnitX);
        // An enemy exists, but 6 units below the beam's line.
        fight.AddDummy(EntityTeam.Attacker, new Vector3(0f, -6f, 0f));

        fight.Loop.RunFrames(30, FightFixture.Step);
        var before = GC.GetAllocatedBytesForCurrentThread();
        fight.Loop.RunFrames(60, FightFixture.Step);

        // Fired again, the beam starts its damage steps over on the same steps and handle.
        beam.Release(Vector3.UnitX);
        fight.Loop.RunFrames(60, FightFixture.Step);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Proves the beam was still burning, so the measured frames did real work.
        Assert.True(beam.IsActive);
    }
}
