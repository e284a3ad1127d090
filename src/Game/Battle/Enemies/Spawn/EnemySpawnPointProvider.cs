using System.Numerics;
using CameraManagement;
using Engine.Mathematics;
using Entities;
using Enemies.Configs;
using StaticData;
using World;

namespace Enemies.Spawn;

/// <summary>
/// Enemies appear at the first enemy tower's spawn point while that tower is on screen, otherwise just past the
/// bottom-right screen corner; either way on a random road, at that road's height.
/// </summary>
public sealed class EnemySpawnPointProvider : IEnemySpawnPointProvider
{
    private readonly IEnemyDataProvider _enemyDataProvider;
    private readonly IMainCamera _mainCamera;
    private readonly ILevelEntitiesProvider _levelEntitiesProvider;
    private readonly WorldElementsProvider _worldElementsProvider;

    // Refilled at each spawn rather than built anew.
    private readonly List<EnemyTower> _towers = new();
    private EnemiesSpawnSystemData _spawnSystemData = new();

    public EnemySpawnPointProvider(
        IEnemyDataProvider enemyDataProvider,
        IMainCamera mainCamera,
        ILevelEntitiesProvider levelEntitiesProvider,
        WorldElementsProvider worldElementsProvider)
    {
        _enemyDataProvider = enemyDataProvider;
        _mainCamera = mainCamera;
        _levelEntitiesProvider = levelEntitiesProvider;
        _worldElementsProvider = worldElementsProvider;
    }

    public void Initialize() => _spawnSystemData = _enemyDataProvider.GetSpawnSystemData();

    public SpawnPointInfo GetSpawnPoint()
    {
        var camera = _mainCamera.MainCamera;
        var road = RandomRoad(out var roadY);
        var towers = _towers;
        _levelEntitiesProvider.GetAllEntitiesByTeam(EntityTeam.Attacker, towers);
        if (towers.Count > 0 && IsOnScreen(camera, towers[0].CenterPoint.Position))
        {
            var spawnPoint = (towers[0].EnemiesSpawnPoint ?? towers[0].Transform).Position;
            towers.Clear();
            return new SpawnPointInfo(road, spawnPoint with { Y = roadY ?? spawnPoint.Y });
        }

        towers.Clear();

        var corner = camera.ScreenToWorldPoint(new Vector3(camera.Loop.Screen.Width, 0f, 0f));
        var offset = _spawnSystemData.ScreeSpawnOffset;
        return new SpawnPointInfo(road, new Vector3(corner.X + offset.X, roadY ?? corner.Y + offset.Y, 0f));
    }

    private static bool IsOnScreen(Engine.Rendering.Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var size = camera.Loop.Screen;
        return screen.X >= 0f && screen.X <= size.Width && screen.Y >= 0f && screen.Y <= size.Height;
    }

    /// <summary>A road drawn uniformly from the level's roads; a level without roads spawns on the first at no fixed height.</summary>
    private RoadType RandomRoad(out float? roadY)
    {
        var roads = _worldElementsProvider.GetRoads();
        if (roads.Length == 0)
        {
            roadY = null;
            return RoadType.Road1;
        }

        var road = roads[GameRandom.Range(0, roads.Length)];
        roadY = road.RoadTransform?.Position.Y;
        return road.RoadType;
    }
}
