/*
 * Checks arrows and grenades in flight: whom they hit, how fast they move and when they ask to be
 * despawned. Each projectile is built as a template, spawned from the fixture's pool, given stats
 * and a team, and then released. The projectile never returns itself; it raises DespawnRequested,
 * and the handler here counts the request and hands it to the pool. Distances are chosen against
 * the speed, so a test can stop the clock between two events and look at the state.
 */
using System.Numerics;
using AttackSystem.Projectiles;
using Engine.Physics;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class ProjectileTests
{
    /// <summary>
    /// A layer index. The projectile takes a bit mask, so it is passed as 1 &lt;&lt; 9.
    /// </summary>
    private const int GroundLayer = 9;

    /// <summary>An arrow flying along +x from the origin, spawned from the pool as an attack does, and how often it asked to go.</summary>
    private static (PhysicalProjectile Arrow, Func<int> Requests) Fire(FightFixture fight, int penetrations, float speed = 10f, Vector3 direction = default, EntityTeam team = EntityTeam.Defender, StatsController? stats = null)
    {
        var template = SceneObject.CreateTemplate("Arrow");
        var body = template.AddComponent<PhysicsBody>();
        body.BodyType = PhysicsBodyType.Kinematic;
        var collider = template.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector2(0.4f, 0.1f);
        // The template starts with its collider off and passes it to the projectile through Setup;
        // no hit can register until it is switched on.
        collider.Enabled = false;
        var arrowTemplate = template.AddComponent<PhysicalProjectile>();
        arrowTemplate.Setup(collider, speed, 0f, penetrations, 1 << GroundLayer);

        var arrow = fight.Pools.Spawn(arrowTemplate, Vector3.Zero)!;
        var requests = 0;
        // Subscribed before Release, so no request can be missed.
        arrow.DespawnRequested += p =>
        {
            requests++;
            fight.Pools.Despawn(p);
        };
        arrow.SetStats(stats ?? FightFixture.Stats((StatId.Damage, 10f)), team);
        // An omitted direction is the zero vector, which is read as +x.
        arrow.Release(direction == default ? Vector3.UnitX : direction);
        // The count is returned as a function because it keeps changing while the test runs.
        return (arrow, () => requests);
    }

    /// <summary>
    /// The second number is the expected count of enemies hit, taken from the nearest outward; zero
    /// penetrations means none.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_projectile_hits_as_many_enemies_as_its_penetrations_then_asks_once_to_despawn(int penetrations, int hit)
    {
        var fight = new FightFixture();
        var enemies = new[]
        {
            fight.AddSolidDummy(EntityTeam.Attacker, new Vector3(2f, -0.5f, 0f)),
            fight.AddSolidDummy(EntityTeam.Attacker, new Vector3(3f, -0.5f, 0f)),
            fight.AddSolidDummy(EntityTeam.Attacker, new Vector3(4f, -0.5f, 0f)),
            fight.AddSolidDummy(EntityTeam.Attacker, new Vector3(5f, -0.5f, 0f)),
        };
        var (_, requests) = Fire(fight, penetrations);

        // Past the last enemy, still on screen (the view is 11.25 units wide around 0).
        fight.Run(0.52f);
        // After 31 frames at 10 units per second the arrow is near x = 5.17: past the enemy
        // centred at 5 and inside the view edge at 5.625.
        for (var i = 0; i < enemies.Length; i++)
        {
            Assert.Equal(i < hit ? 1 : 0, enemies[i].Hits.Count);
        }

        // An arrow that used up its penetrations has already asked to go; one that had none is
        // still flying.
        Assert.Equal(penetrations > 0 ? 1 : 0, requests());
        var first = enemies[0].Hits.Count > 0 ? enemies[0].Hits[0].Hit : null;
        if (first is not null)
        {
            Assert.Equal(10f, first.Damage);
            Assert.Equal(Vector2.UnitX, first.Direction);
        }

        // Without penetrations it ignores everything and goes only when it leaves the screen.
        fight.Run(1.5f);
        Assert.Equal(1, requests());
    }

    [Fact]
    public void Dead_enemies_and_the_own_team_are_flown_through_and_the_ground_stops_it()
    {
        var fight = new FightFixture();
        var dead = fight.AddSolidDummy(EntityTeam.Attacker, new Vector3(1.5f, -0.5f, 0f));
        // FatalDamage kills without adding to Hits, so the list stays empty unless the arrow
        // strikes.
        dead.Health.FatalDamage();
        var friend = fight.AddSolidDummy(EntityTeam.Defender, new Vector3(2.5f, -0.5f, 0f));
        var enemy = fight.AddSolidDummy(EntityTeam.Attacker, new Vector3(3.5f, -0.5f, 0f));
        var ground = new SceneObject(fight.Loop, "Wall") { Layer = GroundLayer };
        ground.Transform.Position = new Vector3(6f, 0f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 4f);

        var (arrow, requests) = Fire(fight, 2);
        // About 4.5 units of flight: past the enemy at 3.5 and short of the wall at 6.
        fight.Run(0.45f);
        Assert.Empty(dead.Hits);
        Assert.Empty(friend.Hits);
        Assert.Single(enemy.Hits);
        // Of two penetrations the living enemy used one; the dead one and the friend cost nothing.
        Assert.Equal(1, arrow.RemainingPenetrations);
        Assert.Equal(0, requests());

        fight.Run(0.3f);
        Assert.Equal(1, requests());
    }

    [Fact]
    public void The_shooters_attack_time_becomes_the_speed()
    {
        var fight = new FightFixture();
        // AttackTime 4 replaces the template's speed of 10, so half a second covers about 2 units
        // instead of 5.
        var (arrow, _) = Fire(fight, 1, speed: 10f, stats: FightFixture.Stats((StatId.Damage, 1f), (StatId.AttackTime, 4f)));
        fight.Run(0.5f);
        Assert.Equal(4f, arrow.MoveSpeed);
        Assert.InRange(arrow.Transform.Position.X, 1.9f, 2.2f);
    }

    [Fact]
    public void A_grenade_thrown_up_falls_back_and_explodes_after_its_fuse_on_everyone_in_range()
    {
        var fight = new FightFixture();
        var near = fight.AddDummy(EntityTeam.Attacker, new Vector3(1f, FightFixture.GroundY, 0f));
        var far = fight.AddDummy(EntityTeam.Attacker, new Vector3(6f, FightFixture.GroundY, 0f));
        var friend = fight.AddDummy(EntityTeam.Defender, new Vector3(0.5f, FightFixture.GroundY, 0f));
        var template = SceneObject.CreateTemplate("Grenade").AddComponent<GrenadeProjectile>();
        // Rises at 6 units per second against a gravity of 4, with a fuse of 0.5 s.
        template.Setup(moveSpeed: 6f, gravity: 4f, explosionTime: 0.5f);

        var grenade = fight.Pools.Spawn(template, new Vector3(0f, FightFixture.GroundY + 1f, 0f))!;
        var requests = 0;
        grenade.DespawnRequested += p =>
        {
            requests++;
            fight.Pools.Despawn(p);
        };
        grenade.SetStats(FightFixture.Stats((StatId.Damage, 30f), (StatId.AttackRange, 3f)), EntityTeam.Defender);
        grenade.Release(Vector3.UnitY);

        fight.Run(0.2f);
        Assert.False(grenade.ExplosionStarted);
        // It starts 1 above the ground, and 0.2 s at speed 6 adds at most 1.2, so 1.4 leaves room
        // for gravity.
        Assert.True(grenade.Transform.Position.Y > FightFixture.GroundY + 1.4f);
        fight.Run(0.4f);
        // At 0.6 s the fuse has run out, but the damage follows later: starting the explosion and
        // hurting targets are separate moments.
        Assert.True(grenade.ExplosionStarted);
        Assert.Empty(near.Hits);
        fight.Run(3f);
        Assert.True(grenade.Transform.Position.Y >= FightFixture.GroundY);
        Assert.Equal(1, requests);
        // With a range of 3, the enemy at x = 1 is hit exactly once, the one at x = 6 is too far,
        // and the friend is spared.
        var hit = Assert.Single(near.Hits);
        Assert.Equal(30f, hit.Hit.Damage);
        Assert.Empty(far.Hits);
        Assert.Empty(friend.Hits);
    }
}
