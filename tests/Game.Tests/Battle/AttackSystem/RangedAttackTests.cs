/*
 * Checks the ranged attack's volley timing, shot direction and use of the pool. Make gives an
 * archer a recording projectile as ammunition; the copies share the template's record, so the
 * tests read every release from the template. Unlike the melee attack, the first volley waits a
 * full cooldown before its wind-up. At attack speed 1 that is 1 s plus 0.2 s, and both shrink as
 * the speed grows. The last tests follow a projectile back to its pool through its despawn
 * request.
 */
using System.Numerics;
using AttackSystem;
using AttackSystem.Targeting;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class RangedAttackTests
{
    /// <summary>
    /// With a null multiShot the stat is left out entirely, and the attack falls back to the
    /// projectilesCount of 1 given in Setup.
    /// </summary>
    private static (RangedProjectileAttack Attack, RecordingProjectile Template, Aimer Aimer) Make(FightFixture fight, float attackSpeed, float? multiShot, float spread = 0f)
    {
        var template = SceneObject.CreateTemplate("Arrow").AddComponent<RecordingProjectile>();
        var owner = new SceneObject(fight.Loop, "Archer");
        var aimer = owner.AddComponent<Aimer>();
        var attack = owner.AddComponent<RangedProjectileAttack>();
        attack.Setup(template, aimer, spread, projectilesCount: 1);
        fight.Container.InjectHierarchy(owner);
        attack.SetTeam(EntityTeam.Defender);
        var stats = new List<(StatId, float)> { (StatId.Damage, 5f), (StatId.AttackSpeed, attackSpeed), (StatId.AttackRange, 20f) };
        if (multiShot is { } count)
        {
            stats.Add((StatId.MultiShotCount, count));
        }

        attack.SetStats(FightFixture.Stats(stats.ToArray()));
        attack.Initialize();
        owner.AddComponent<AttackDriver>().Attack = attack;
        return (attack, template, aimer);
    }

    [Fact]
    public void A_volley_waits_one_cooldown_then_the_wind_up_and_fires_its_multishot_count_spaced_by_the_release_delay()
    {
        var fight = new FightFixture();
        fight.AddDummy(EntityTeam.Attacker, new Vector3(8f, 0f, 0f));
        var (attack, template, _) = Make(fight, 0.5f, 3f);

        // The cooldown is 1 / 0.5 = 2 s, so at this moment the wind-up has at most just begun.
        fight.Run(2f);
        Assert.Empty(template.Shots.Releases);
        fight.Run(0.6f);
        var shots = template.Shots.Releases;
        Assert.Equal(3, shots.Count);
        // First cooldown 2 s (plus the tick that starts the cycle), wind-up 0.2 / 0.5.
        Assert.InRange(shots[0].Time, 2.4f - 1e-3f, 2.4f + 2f * FightFixture.Step);
        // The release delay of 0.05 s is three frames; a shot may come up to one frame late.
        Assert.InRange(shots[1].Time - shots[0].Time, 0.05f - 1e-3f, 0.05f + FightFixture.Step);
        Assert.InRange(shots[2].Time - shots[1].Time, 0.05f - 1e-3f, 0.05f + FightFixture.Step);
        // All three shots are out, but the attack stays busy until the follow-through ends.
        Assert.True(attack.IsInAttack);

        // Last delay 0.05, follow-through 0.4, then a 2 s cooldown before the next volley.
        fight.Run(0.4f);
        Assert.False(attack.IsInAttack);
        // The clock reads 5.2 s here and 5.5 s after the next run. The second volley starts at
        // about 5.35 s and ends near 5.45 s, between the two checks.
        fight.Run(2.2f);
        Assert.Equal(3, template.Shots.Releases.Count);
        fight.Run(0.3f);
        Assert.Equal(6, template.Shots.Releases.Count);
    }

    [Fact]
    public void Without_spread_every_shot_flies_along_the_aim_and_without_the_stat_the_field_count_is_used()
    {
        var fight = new FightFixture();
        fight.AddDummy(EntityTeam.Attacker, new Vector3(8f, 0f, 0f));
        var (attack, template, aimer) = Make(fight, 1f, null);
        // Set on the attack before it fires; the recorded shot shows that the flag reaches the
        // projectile.
        attack.SetImproved(true);

        // The shot is due at about 1.2 s, so 1.3 s holds exactly one.
        fight.Run(1.3f);
        var shot = Assert.Single(template.Shots.Releases);
        Assert.True(Vector3.Distance(aimer.Direction, shot.Direction) < 1e-4f);
        Assert.True(shot.Improved);
    }

    [Fact]
    public void Spread_turns_shots_within_half_the_spread_on_either_side()
    {
        var fight = new FightFixture();
        fight.AddDummy(EntityTeam.Attacker, new Vector3(8f, 0f, 0f));
        // A spread of 10 degrees allows 5 to either side. Speed 4 shortens the cooldown to 0.25 s,
        // so one second holds many shots.
        var (_, template, aimer) = Make(fight, 4f, 5f, spread: 10f);

        fight.Run(1f);
        Assert.NotEmpty(template.Shots.Releases);
        foreach (var shot in template.Shots.Releases)
        {
            Assert.Equal(1f, shot.Direction.Length(), 3);
            // Rounding can push the dot product slightly past 1, where Acos returns NaN; the clamp
            // prevents that.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(shot.Direction, aimer.Direction), -1f, 1f)) * 180f / MathF.PI;
            // The aim itself turns a little between shots.
            Assert.InRange(angle, 0f, 5f + 2f);
        }
    }

    [Fact]
    public void A_despawn_request_returns_the_projectile_to_its_pool_once()
    {
        var fight = new FightFixture();
        fight.AddDummy(EntityTeam.Attacker, new Vector3(8f, 0f, 0f));
        var (_, template, _) = Make(fight, 1f, null);
        fight.Run(1.3f);
        var arrow = template.Shots.Releases[0].Projectile;
        Assert.True(arrow.SceneObject.ActiveSelf);
        // The attack listens for this request and returns the projectile to the pool, which
        // deactivates it at once.
        arrow.RequestDespawn();
        Assert.False(arrow.SceneObject.ActiveSelf);
        // Unsubscribed: a second request does not reach the pool again.
        arrow.RequestDespawn();
    }

    [Fact]
    public void A_copy_taken_back_by_a_full_recycling_pool_is_despawned_once_when_it_lands()
    {
        var fight = new FightFixture();
        fight.AddDummy(EntityTeam.Attacker, new Vector3(8f, 0f, 0f));
        var (_, template, _) = Make(fight, 0.5f, 2f);
        // Registered before the first shot, so the volley uses this pool. With room for one copy,
        // the second shot of the volley has to reuse the first.
        fight.Pools.AddPool(new OstrumDev.Pooling.Runtime.Configs.PoolConfiguration.Builder().WithCapacity(1).WithRecycle(true).Build(), template);

        using var log = new LogCapture(quiet: true);
        // Long enough for both shots, due near 2.4 and 2.45 s.
        fight.Run(2.6f);
        var shots = template.Shots.Releases;
        Assert.Equal(2, shots.Count);

        // The second shot took the first copy back before it landed; one despawn request must free it, cleanly.
        var copy = shots[1].Projectile;
        Assert.Same(shots[0].Projectile, copy);
        copy.RequestDespawn();
        Assert.False(copy.SceneObject.ActiveSelf);
        // If the first shot's subscription had survived the reuse, one request would have
        // despawned the copy twice.
        Assert.Equal(0, log.Count(Engine.Logging.LogLevel.Error));
        Assert.True(fight.Pools.HasItemsToSpawn(template));
    }
}
