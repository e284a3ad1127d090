using System.Numerics;
using Engine.Logging;
using Engine.Scenes;
using Enemies;
using Entities;
using OstrumDev.Utils;
using Tower.Configs;

namespace Tower.Movement;

/// <summary>
/// The tower's rolling speed: full speed on an open road, slower the more enemies crowd its base, and 0 at the
/// first enemy tower or with none left. The value is a per-frame amount (it holds the frame's delta time), which is
/// what the authored speeds were tuned for.
/// </summary>
public sealed class TowerSpeedService : ITowerSpeedService
{
    private readonly ILevelEntitiesProvider _levelEntitiesProvider;
    private TowerMovementData _towerMovementData = new();
    private float _currentSpeed;
    private Transform? _towerBodyTransform;

    // Kept between frames: the speed is computed every frame of the battle.
    private readonly List<EnemyTower> _enemyTowers = new();
    private readonly List<Enemy> _enemies = new();
    private float _acceleration;

    public TowerSpeedService(ILevelEntitiesProvider levelEntitiesProvider) => _levelEntitiesProvider = levelEntitiesProvider;

    public void Initialize(TowerMovementData towerMovementData, Transform towerBodyTransform)
    {
        _towerMovementData = towerMovementData;
        _towerBodyTransform = towerBodyTransform;
        _acceleration = towerMovementData.Acceleration;
        if (!(_acceleration >= 0f))
        {
            // A negative step would push the velocity away from the target, faster every frame.
            Log.Error("TowerSpeedService: the tower's Acceleration " + _acceleration.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is negative or not a number; the tower keeps its velocity.");
            _acceleration = 0f;
        }
    }

    public float GetSpeed() => _currentSpeed;

    public float GetAcceleration() => _acceleration;

    public void Tick(float deltaTime)
    {
        _currentSpeed = 0f;
        if (_towerBodyTransform is null)
        {
            return;
        }

        _levelEntitiesProvider.GetAllEntitiesByTeam(EntityTeam.Attacker, _enemyTowers);
        if (_enemyTowers.Count == 0)
        {
            return;
        }

        var towerPosition = _towerBodyTransform.Position;
        var data = _towerMovementData;
        var reachedTower = MathUtils.InRange(_enemyTowers[0].CenterPoint.Position, towerPosition, data.EnemyTowerStayDistance);
        _enemyTowers.Clear();
        if (reachedTower)
        {
            return;
        }

        var t = 0f;
        if (data.MaxEnemiesInRangeToStop != 0)
        {
            t = Math.Clamp(CountEnemiesAround(towerPosition, data.EnemiesRangeToStop) / (float)data.MaxEnemiesInRangeToStop, 0f, 1f);
        }

        _currentSpeed = data.MoveSpeed * (1f - t) * deltaTime;
    }

    /// <summary>Enemies within <paramref name="range"/> of the tower in x and z: height does not matter.</summary>
    private int CountEnemiesAround(Vector3 towerPosition, float range)
    {
        _levelEntitiesProvider.GetAllEntitiesByTeam(EntityTeam.Attacker, _enemies);
        towerPosition.Y = 0f;
        var count = 0;
        for (var i = 0; i < _enemies.Count; i++)
        {
            var position = _enemies[i].CenterPoint.Position;
            position.Y = 0f;
            if (MathUtils.InRange(position, towerPosition, range))
            {
                count++;
            }
        }

        // The registry's entities are not kept alive by this list between frames.
        _enemies.Clear();
        return count;
    }
}
