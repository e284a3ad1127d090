using System.Numerics;
using Engine.Scenes;
using Enemies;
using Entities;
using Tower.Configs;

namespace Tower.Movement;

/// <summary>
/// Stands in for the tower's speed rules until they exist: full configured speed while the first enemy tower stands
/// farther than the stay distance, otherwise 0. Crowding enemies do not slow it yet.
/// </summary>
public sealed class TowerSpeedServicePlaceholder : ITowerSpeedService
{
    private readonly ILevelEntitiesProvider _levelEntitiesProvider;
    private TowerMovementData _towerMovementData = new();
    private Transform? _towerBodyTransform;
    private float _currentSpeed;
    private readonly List<IEntity> _attackers = new();

    public TowerSpeedServicePlaceholder(ILevelEntitiesProvider levelEntitiesProvider) => _levelEntitiesProvider = levelEntitiesProvider;

    public void Initialize(TowerMovementData towerMovementData, Transform towerBodyTransform)
    {
        _towerMovementData = towerMovementData;
        _towerBodyTransform = towerBodyTransform;
    }

    public float GetSpeed() => _currentSpeed;

    public float GetAcceleration() => _towerMovementData.Acceleration;

    public void Tick(float deltaTime)
    {
        _currentSpeed = 0f;
        if (_towerBodyTransform is null || _levelEntitiesProvider.CountByTeam<EnemyTower>(EntityTeam.Attacker) == 0)
        {
            return;
        }

        // A kept list: this runs every frame of the battle.
        _levelEntitiesProvider.GetAllEntitiesInOppositeTeam(EntityTeam.Defender, _attackers);
        EnemyTower? tower = null;
        foreach (var entity in _attackers)
        {
            if (entity is EnemyTower found)
            {
                tower = found;
                break;
            }
        }

        var stay = _towerMovementData.EnemyTowerStayDistance;
        if (tower is not null && Vector3.DistanceSquared(tower.CenterPoint.Position, _towerBodyTransform.Position) < stay * stay)
        {
            return;
        }

        _currentSpeed = _towerMovementData.MoveSpeed * deltaTime;
    }
}
