using System.Numerics;
using Enemies;
using Engine.Physics;
using Game.Tests.Battle.AttackSystem;

namespace Game.Tests.Battle.Enemies;

/// <summary>Enemies walking their road in the physics step: speed limits, the wall, climbing and the stuck kick.</summary>
public sealed class EnemyMovementTests
{
    [Fact]
    public void An_enemy_walks_left_on_its_road_at_its_speed_limit_and_stops_at_the_wall()
    {
        var fixture = new EnemyFixture();
        var goblin = fixture.Walker(4f);
        var body = goblin.GetComponent<PhysicsBody>()!;

        Assert.Equal(fixture.Loop.GetModule<PhysicsWorld>().Layers.NameToLayer("EnemyRoad1"), goblin.SceneObject.Layer);
        Assert.Equal("Road1", goblin.GetComponentInChildren<Engine.Rendering.SpriteRenderer>()!.SortingLayerName);
        fixture.Fight.Run(1f);
        Assert.Equal(-2f, body.Velocity.X, 3);
        Assert.Equal(1f, goblin.Walker!.GetActualVelocity().X, 3);
        Assert.InRange(goblin.Transform.Position.Y, -0.05f, 0.05f);

        fixture.Fight.Run(2f);
        Assert.InRange(goblin.Transform.Position.X, 0.25f, 0.35f);
    }

    [Theory]
    [InlineData(1f, 2f, 10f)]
    [InlineData(1.5f, 3f, 15f)]
    [InlineData(0f, 0f, 0f)]
    public void The_speed_limits_are_the_start_limits_times_MoveSpeed(float moveSpeed, float limitX, float limitY)
    {
        var fixture = new EnemyFixture();
        var goblin = fixture.Walker(4f, 0.5f, EnemyFixture.GoblinStats(moveSpeed: moveSpeed));
        fixture.Fight.Run(0.5f);

        Assert.Equal(new Vector2(limitX, limitY), goblin.Walker!.CurrentSpeedLimit);
        var velocity = goblin.GetComponent<PhysicsBody>()!.Velocity;
        Assert.True(MathF.Abs(velocity.X) <= limitX + 1e-4f && MathF.Abs(velocity.Y) <= limitY + 1e-4f);
        if (moveSpeed == 0f)
        {
            // Every push is cancelled right after it is made (only the push of the coming step moves it at all).
            Assert.Equal(Vector2.Zero, velocity);
            Assert.Equal(0f, goblin.Walker.GetActualVelocity().X);
        }
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void The_climb_surface_works_only_strictly_below_the_tower_height_less_three_blocks(float height, bool climbs)
    {
        var fixture = new EnemyFixture();
        fixture.TowerHeight.Height = height;
        var goblin = fixture.Walker(4f);
        var effector = goblin.GetComponent<SurfaceEffector>()!;

        fixture.Fight.Run(0.1f);

        Assert.Equal(climbs, effector.Enabled);
        Assert.Equal(new[] { EnemyWalker.TowerBlockOffset }, fixture.TowerHeight.Asked);
        var layers = fixture.Loop.GetModule<PhysicsWorld>().Layers;
        Assert.Equal(layers.GetMask("Road1", "EnemyRoad1", "Tower"), effector.ColliderMask);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(-1f, false)]
    public void Enemies_piling_against_the_wall_climb_each_other_only_where_the_surface_works(float towerHeight, bool climbed)
    {
        var fixture = new EnemyFixture();
        fixture.TowerHeight.Height = towerHeight;
        var pile = new List<RegularEnemy>();
        for (var i = 0; i < 4; i++)
        {
            pile.Add(fixture.Walker(0.35f + i * 0.62f));
        }

        // Less than the stuck check's second, so no kick lifts anyone.
        var highest = 0f;
        for (var frame = 0; frame < 50; frame++)
        {
            fixture.Loop.Tick(FightFixture.Step);
            foreach (var enemy in pile)
            {
                highest = MathF.Max(highest, enemy.Transform.Position.Y);
                Assert.True(enemy.Transform.Position.X > 0.25f, "an enemy passed the wall");
            }
        }

        Assert.Equal(climbed, highest > 0.6f);
    }

    [Fact]
    public void An_enemy_slower_than_the_stuck_speed_is_kicked_up_after_each_second()
    {
        var fixture = new EnemyFixture();
        // MoveSpeed 0.09: it walks at 0.18, below the stuck speed of 0.2.
        var goblin = fixture.Walker(20f, 0f, EnemyFixture.GoblinStats(moveSpeed: 0.09f));
        var body = goblin.GetComponent<PhysicsBody>()!;
        var kicks = new List<float>();
        var wasRising = false;
        for (var frame = 0; frame < 150; frame++)
        {
            fixture.Loop.Tick(FightFixture.Step);
            var rising = body.Velocity.Y > 0.5f;
            if (rising && !wasRising)
            {
                kicks.Add(fixture.Loop.Time.Time);
            }

            wasRising = rising;
        }

        var kick = Assert.Single(kicks);
        Assert.InRange(kick, 0.98f, 1.05f);
    }

    [Fact]
    public void An_enemy_that_no_longer_walks_is_kicked_no_faster_than_its_speed_limit_and_falls_back()
    {
        var fixture = new EnemyFixture();
        var goblin = fixture.Walker(20f, 0f, EnemyFixture.GoblinStats(moveSpeed: 1f));
        var body = goblin.GetComponent<PhysicsBody>()!;
        fixture.Loop.Tick(FightFixture.Step);
        // The level is over: nothing moves it any more (its walk and attack loop stop), the stuck check runs on.
        goblin.StopAllRoutines();
        body.Velocity = Vector2.Zero;
        var start = goblin.Transform.Position.Y;
        var highest = start;
        var fastest = 0f;
        for (var frame = 0; frame < 200; frame++)
        {
            fixture.Loop.Tick(FightFixture.Step);
            highest = MathF.Max(highest, goblin.Transform.Position.Y);
            fastest = MathF.Max(fastest, body.Velocity.Y);
        }

        // Kicked at all, but at most at the walking limit (10 up), so it stays over the road instead of leaving the screen.
        Assert.InRange(fastest, 1f, goblin.Walker!.CurrentSpeedLimit.Y + 0.01f);
        Assert.InRange(highest - start, 0.1f, 6f);
    }

    [Fact]
    public void A_single_check_at_the_stuck_speed_or_faster_restarts_the_count()
    {
        var fixture = new EnemyFixture();
        var goblin = fixture.Walker(20f, 0f, EnemyFixture.GoblinStats(moveSpeed: 0.09f));
        var body = goblin.GetComponent<PhysicsBody>()!;
        var kicked = false;
        for (var frame = 0; frame < 90; frame++)
        {
            if (frame == 36)
            {
                // One moment at the stuck speed, between two checks' worth of slowness.
                body.Velocity = new Vector2(-0.25f, 0f);
                goblin.Walker!.SetSpeedMultiplier(0.125f);
            }
            else if (frame == 44)
            {
                goblin.Walker!.SetSpeedMultiplier(0.09f);
            }

            fixture.Loop.Tick(FightFixture.Step);
            kicked |= body.Velocity.Y > 0.5f;
        }

        // Without the reset the kick would have come at 1 s (frame 60).
        Assert.False(kicked);
    }
}
