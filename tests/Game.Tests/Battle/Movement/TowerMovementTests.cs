/*
 * Checks how the enemies registered in the entities provider become a speed value, how the
 * movement brings the body's velocity towards that value, and how a wheel turns with it. xUnit
 * builds a new instance for each test, so the loop, entities, services and body start fresh. A
 * test spawns its entities, initializes the speed service with Data and the body's transform, then
 * ticks the speed service before whatever reads it. The loop itself is never ticked here, so the
 * tower stays at x 0 and a spawned x is also the distance to it.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using Engine.Time;
using Enemies;
using Entities;
using Tower;
using Tower.Configs;
using Tower.Movement;

namespace Game.Tests.Battle.Movement;

/// <summary>The tower's speed from the enemies around it, the body's velocity approaching it and the wheels turning.</summary>
public sealed class TowerMovementTests
{
    /// <summary>
    /// MoveSpeed 60 times this step is 1, which lets the tests read the speed value as a share of
    /// full speed.
    /// </summary>
    private const float Dt = 1f / 60f;

    private readonly EngineLoop _loop = new();
    private readonly LevelEntitiesProvider _entities = new();
    private readonly TowerSpeedService _speed;
    private readonly PhysicsBody _body;
    private readonly TowerMovement _movement;

    public TowerMovementTests()
    {
        var tower = new SceneObject(_loop, "PlayerTower");
        _body = tower.AddComponent<PhysicsBody>();
        // A kinematic body without gravity gets its velocity from the movement alone, which is why
        // Y can be compared with 0 exactly.
        _body.BodyType = PhysicsBodyType.Kinematic;
        _body.GravityScale = 0f;
        _speed = new TowerSpeedService(_entities);
        _movement = new TowerMovement(_speed, _body);
    }

    /// <summary>With MoveSpeed 60 a free road gives a speed value of exactly 1 at 60 frames per second.</summary>
    private static TowerMovementData Data(int maxEnemies = 7, float enemiesRange = 1f, float acceleration = 2f) => new()
    {
        MoveSpeed = 60f,
        Acceleration = acceleration,
        EnemyTowerStayDistance = 6f,
        MaxEnemiesInRangeToStop = maxEnemies,
        EnemiesRangeToStop = enemiesRange,
    };

    /// <summary>
    /// Places the entity before registering it, so the speed service finds it at its final
    /// position. It serves plain enemies and enemy towers alike, since both are of type Enemy.
    /// </summary>
    private T Spawn<T>(float x, float y = 0f)
        where T : Enemy, new()
    {
        var entity = new SceneObject(_loop, typeof(T).Name).AddComponent<T>();
        entity.Transform.Position = new Vector3(x, y, 0f);
        _entities.Register(entity);
        return entity;
    }

    /// <summary>
    /// One tick is enough: the speed value jumps straight to its target, and the gradual approach
    /// happens later in TowerMovement.
    /// </summary>
    private float SpeedAfterTick(TowerMovementData data)
    {
        _speed.Initialize(data, _body.Transform);
        _speed.Tick(Dt);
        return _speed.GetSpeed();
    }

    /// <summary>
    /// An ordinary enemy at 30 does not stand in for an enemy tower: without a tower to head for
    /// the speed is 0, although nothing blocks the road.
    /// </summary>
    [Fact]
    public void Without_an_enemy_tower_the_tower_stands()
    {
        Spawn<Enemy>(30f);

        Assert.Equal(0f, SpeedAfterTick(Data()));
    }

    /// <summary>
    /// The limit itself still counts as free road: at exactly 6 the tower moves, at 5.99 it stands.
    /// </summary>
    [Theory]
    [InlineData(5.99f, 0f)]
    [InlineData(6f, 1f)]
    [InlineData(20f, 1f)]
    public void The_tower_stops_once_the_enemy_tower_is_closer_than_the_stay_distance(float towerX, float speed)
    {
        Spawn<EnemyTower>(towerX);

        Assert.Equal(speed, SpeedAfterTick(Data()), 5);
    }

    /// <summary>
    /// A limit of 0 enemies alone would give full speed, as the last row of the crowding test
    /// shows, so the 0 here comes from the tower at 3 being within the stay distance of 6.
    /// </summary>
    [Fact]
    public void Enemies_at_the_base_do_not_matter_once_the_enemy_tower_is_reached()
    {
        Spawn<EnemyTower>(3f);

        Assert.Equal(0f, SpeedAfterTick(Data(maxEnemies: 0)));
    }

    /// <summary>
    /// The speed is 1 minus enemies / limit: 3 of 7 leaves 4/7, and 8 of 7 is held at 0 instead of
    /// turning negative. A limit of 0 switches crowding off rather than dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 1f)]
    [InlineData(3, 7, 4f / 7f)]
    [InlineData(7, 7, 0f)]
    [InlineData(8, 7, 0f)]
    [InlineData(8, 0, 1f)]
    public void Enemies_crowding_the_base_slow_the_tower_down_to_a_stop(int enemies, int maxEnemies, float speed)
    {
        Spawn<EnemyTower>(40f);
        for (var i = 0; i < enemies; i++)
        {
            // Steps of 0.1 put even the eighth enemy at 0.7, inside the range of 1.
            Spawn<Enemy>(0.1f * i);
        }

        Assert.Equal(speed, SpeedAfterTick(Data(maxEnemies)), 5);
    }

    /// <summary>
    /// With a limit of 1 a single counted enemy gives 1 - 1/1 = 0, so the speed tells directly
    /// whether it was counted. The range has an open end: 0.99 on either side counts, 1 does not,
    /// and a height of 25 is ignored.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f, true)]
    [InlineData(0.99f, -3f, true)]
    [InlineData(-0.99f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(3f, 0f, false)]
    public void Only_the_distance_along_the_road_counts_an_enemy_as_in_range(float x, float y, bool counted)
    {
        Spawn<EnemyTower>(40f);
        Spawn<Enemy>(x, y);

        Assert.Equal(counted ? 0f : 1f, SpeedAfterTick(Data(maxEnemies: 1)), 5);
    }

    [Fact]
    public void The_enemy_tower_is_not_counted_among_the_enemies_around_the_base()
    {
        // The tower stands farther than the stay distance but within the crowding range.
        Spawn<EnemyTower>(7f);

        // Were the tower at 7 counted within the range of 10, the limit of 1 would bring the speed
        // down to 0.
        Assert.Equal(1f, SpeedAfterTick(Data(maxEnemies: 1, enemiesRange: 10f)), 5);
    }

    [Fact]
    public void The_body_accelerates_to_the_speed_value_and_announces_every_step()
    {
        Spawn<EnemyTower>(40f);
        _speed.Initialize(Data(acceleration: 2f), _body.Transform);
        var moves = 0;
        _movement.OnMove += () => moves++;

        var seen = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            _speed.Tick(Dt);
            _movement.Tick(Dt);
            seen.Add(_body.Velocity.X);
            Assert.Equal(0f, _body.Velocity.Y);
        }

        // 2 units per second squared: 1/30 a frame until the speed value 1 is reached in the 30th frame.
        Assert.Equal(1f / 30f, seen[0], 5);
        // Index 14 is the 15th frame: 15/30 = 0.5.
        Assert.Equal(0.5f, seen[14], 4);
        Assert.Equal(1f, seen[29], 4);
        Assert.Equal(1f, seen[39], 5);
        // The last ten frames no longer change the velocity, yet each is announced.
        Assert.Equal(40, moves);
    }

    /// <summary>
    /// Acceleration 6 changes the velocity by 0.1 a frame, so full speed takes 10 of the first 20
    /// frames. Moving the enemy tower to 1 drops the target to 0: five frames leave 0.5, five more
    /// reach exactly 0 without overshooting.
    /// </summary>
    [Fact]
    public void Reaching_the_enemy_tower_slows_the_body_to_rest_and_the_step_is_announced_at_speed_zero_too()
    {
        var enemyTower = Spawn<EnemyTower>(40f);
        _speed.Initialize(Data(acceleration: 6f), _body.Transform);
        Run(20);
        Assert.Equal(1f, _body.Velocity.X, 4);

        enemyTower.Transform.Position = new Vector3(1f, 0f, 0f);
        var moves = 0;
        _movement.OnMove += () => moves++;
        Run(5);
        Assert.Equal(0.5f, _body.Velocity.X, 4);
        Run(5);
        Assert.Equal(0f, _body.Velocity.X);
        Assert.Equal(10, moves);
    }

    [Fact]
    public void With_no_acceleration_the_velocity_never_changes()
    {
        Spawn<EnemyTower>(40f);
        // The target is 1, but a step of 0 per frame never gets the body there.
        _speed.Initialize(Data(acceleration: 0f), _body.Transform);

        Run(10);

        Assert.Equal(Vector2.Zero, _body.Velocity);
    }

    [Fact]
    public void A_negative_acceleration_is_logged_and_keeps_the_velocity_instead_of_running_away()
    {
        Spawn<EnemyTower>(40f);
        // Capturing starts before Initialize, so an error logged there is caught, and the single
        // match also shows that the ten frames do not repeat it.
        using var log = new LogCapture();
        _speed.Initialize(Data(acceleration: -3f), _body.Transform);

        Run(10);

        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Acceleration"));
        Assert.Equal(0f, _speed.GetAcceleration());
        Assert.Equal(Vector2.Zero, _body.Velocity);
    }

    /// <summary>
    /// ResetMove clears the body's velocity but not the one the movement keeps: after 15 frames at
    /// 1/30 each, the next step gives 16/30 and not 1/30.
    /// </summary>
    [Fact]
    public void Resetting_stops_the_body_and_the_next_step_goes_on_from_the_kept_velocity()
    {
        Spawn<EnemyTower>(40f);
        _speed.Initialize(Data(acceleration: 2f), _body.Transform);
        Run(15);

        _movement.ResetMove();
        Assert.Equal(Vector2.Zero, _body.Velocity);

        Run(1);
        Assert.Equal(16f / 30f, _body.Velocity.X, 4);
    }

    [Fact]
    public void The_wheels_turn_backwards_by_multiplier_times_speed_times_delta_degrees_a_frame()
    {
        Spawn<EnemyTower>(40f);
        _speed.Initialize(Data(), _body.Transform);
        var wheel = new SceneObject(_loop, "Wheel").Transform;
        var baseBlock = new SceneObject(_loop, "Base").AddComponent<MoveTowerBlock>();
        baseBlock.SetWheels(wheel);
        baseBlock.SetSpeedService(_speed);

        for (var i = 0; i < 6; i++)
        {
            _speed.Tick(Dt);
            baseBlock.Tick(Dt);
        }

        // Speed 1 times 1/60 turns the wheel by 1/60 degree a frame, 0.1 degree in six frames. The
        // angle is read back within a full turn, so -0.1 appears as 359.9.
        Assert.Equal(360f - (6f / 60f), wheel.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// The speed service goes first, so the movement works with this frame's speed value; the other
    /// way round it would lag a frame behind.
    /// </summary>
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _speed.Tick(Dt);
            _movement.Tick(Dt);
        }
    }
}
