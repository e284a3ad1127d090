/*
 * Builds the towers of the saved level in code, without templates or pooling. Initialize reads the
 * level and the ground height, then has CreateTower assemble each tower before its death handler
 * is attached and it enters the shared entity registry. From then on control returns only through
 * the Died event, where OnTowerDied undoes those steps.
 */
using System.Numerics;
using Enemies.Configs;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Entities;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using StaticData;
using World;

namespace Enemies;

/// <summary>
/// Stands in for the enemy system until it exists: places the level's enemy towers as plain standing targets on the
/// ground (no waves), registers them, and takes each one off the registry and the field when it dies.
/// </summary>
public sealed class EnemySystemPlaceholder : IEnemySystem
{
    private static readonly Vector2 TowerSize = new(1.8f, 4f);

    private readonly IEnemyDataProvider _enemyDataProvider;
    private readonly ILevelEntitiesProvider _levelEntitiesProvider;
    private readonly ISaveLoadSystem _saveLoadSystem;
    private readonly WorldElementsProvider _worldElementsProvider;

    public EnemySystemPlaceholder(
        IEnemyDataProvider enemyDataProvider,
        ILevelEntitiesProvider levelEntitiesProvider,
        ISaveLoadSystem saveLoadSystem,
        WorldElementsProvider worldElementsProvider)
    {
        _enemyDataProvider = enemyDataProvider;
        _levelEntitiesProvider = levelEntitiesProvider;
        _saveLoadSystem = saveLoadSystem;
        _worldElementsProvider = worldElementsProvider;
    }

    public void Initialize()
    {
        // Saved levels count from 1 and the placement data from 0: a saved 3 asks for index 2, and
        // missing progress data counts as level 1, so index 0.
        var level = (_saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)?.Level ?? 1) - 1;
        var ground = _worldElementsProvider.GetGroundYOffset();
        foreach (var placement in _enemyDataProvider.GetAllTowersPlacementData(level))
        {
            var tower = CreateTower(placement, ground);
            tower.Died += OnTowerDied;
            _levelEntitiesProvider.Register(tower);
        }
    }

    private EnemyTower CreateTower(EnemyTowerPlacementData placement, float ground)
    {
        var sceneObject = new SceneObject("EnemyTower " + placement.TowerId);
        var tower = sceneObject.AddComponent<EnemyTower>();
        tower.Team = EntityTeam.Attacker;
        // The placement's Y is an offset from the ground: ground -3 and offset 0.5 put the base at
        // -2.5.
        tower.SetPosition(new Vector2(placement.Offset.X, ground + placement.Offset.Y));
        var wall = sceneObject.AddComponent<SpriteRenderer>();
        wall.Shape = SpriteShape.Box;
        wall.Size = TowerSize;
        // A bottom-centre pivot makes the wall rise from the tower's position instead of
        // straddling it.
        wall.Pivot = new Vector2(0.5f, 0f);
        wall.Tint = new Color(0.45f, 0.2f, 0.2f);
        wall.SortingOrder = 8;
        var center = new SceneObject("Center");
        center.Transform.SetParent(sceneObject.Transform, worldPositionStays: false);
        // Half of the 4-unit height puts the centre 2 units above the base; attack range and
        // on-screen checks measure to this point.
        center.Transform.LocalPosition = new Vector3(0f, TowerSize.Y * 0.5f, 0f);
        tower.SetCenterPoint(center.Transform);
        tower.Stats.SetStatList(_enemyDataProvider.GetEnemyStats(placement.TowerId));
        // Health is initialized from the stats, so they are set first, and a tower without an Hp
        // stat skips this step.
        if (tower.Stats.GetStat(StatId.Hp) is not null)
        {
            tower.Health.Initialize(tower.Stats);
        }

        tower.Initialize();
        return tower;
    }

    private void OnTowerDied(Enemy enemy)
    {
        var tower = (EnemyTower)enemy;
        tower.Died -= OnTowerDied;
        // Leaves the registry before the object is destroyed, so later searches are not handed a
        // destroyed tower.
        _levelEntitiesProvider.Unregister(tower);
        tower.SceneObject.Destroy();
    }
}
