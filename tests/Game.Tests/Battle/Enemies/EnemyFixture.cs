/*
 * Builds a small physical world in which enemies can walk, climb, fight, die and be spawned in
 * waves without a full level. The constructor binds stubs and recorders into a FightFixture
 * container beside the real enemy factory and wave system, then lays out the road and the wall and
 * fills the data stub. Tests either place single enemies with Walker or Create, or add levels with
 * Level and run them through StartBattle. What the game code reports, such as drops and mission
 * steps, is read back from the recorders.
 */
using System.Numerics;
using Analytics;
using Enemies;
using Enemies.Configs;
using Enemies.Spawn;
using Engine.Physics;
using Engine.Scenes;
using Entities;
using Game.Content;
using Game.Tests.Battle.AttackSystem;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;
using OstrumDev.Pooling.Runtime.Configs;
using StaticData;
using Tower;
using UI.WorldUI;

namespace Game.Tests.Battle.Enemies;

/// <summary>
/// A level's enemy side in miniature: the road layers, a lane along y = 0 on the first road, a wall whose face is at
/// x = 0, and the real factory and wave system over configurable data and spawn points.
/// </summary>
public sealed class EnemyFixture
{
    public static readonly Identifier GoblinId = new(101);
    public static readonly Identifier TowerId = new(201);

    public EnemyFixture(PoolConfiguration? enemyPool = null)
    {
        Data.PoolConfig = enemyPool ?? new PoolConfiguration.Builder().Build();
        // The lambda may use Drops, TowerHeight, Data and the others because property initializers
        // run before the constructor body. Fight must be assigned before anything below, since
        // Loop is read through it.
        Fight = new FightFixture(container =>
        {
            container.Bind<IDropItemsSpawner>().ToInstance(Drops);
            container.Bind<ITowerBlocksPositionProcessor>().ToInstance(TowerHeight);
            container.Bind<IGameplayAnalyticsService>().ToInstance(Analytics);
            container.Bind<IEnemyDataProvider>().ToInstance(Data);
            container.Bind<IEnemySpawnPointProvider>().ToInstance(SpawnPoints);
            container.Bind<IEnemyFactory>().To<EnemyFactory>();
            container.BindSelf<EnemyWaveSpawnSystem>();
        });
        // The layers are registered before the lane and the wall are created, because both are
        // given one of them.
        GameLayers.Register(Loop.GetModule<PhysicsWorld>().Layers);
        EnemyLayers.Register(Loop);

        var lane = new SceneObject(Loop, "Lane") { Layer = EnemyLayers.Road1 };
        var laneCollider = lane.AddComponent<BoxCollider>();
        laneCollider.Size = new Vector2(200f, 1f);
        // The box is 1 high and shifted down by half of that, so its top edge lies exactly at y =
        // 0. It reaches from x = -100 to 100.
        laneCollider.Offset = new Vector2(0f, -0.5f);
        var wall = new SceneObject(Loop, "Wall") { Layer = EnemyLayers.TowerWall };
        // A box 1 wide centred on x = -0.5 puts the right-hand face at x = 0; with a height of 22
        // around y = 10 it spans y = -1 to 21, so it starts below the road and leaves no gap.
        wall.Transform.Position = new Vector3(-0.5f, 10f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(1f, 22f);
        Data.Templates[GoblinId] = Instantiated(EnemyTemplates.BuildGoblin());
        Data.Templates[TowerId] = Instantiated(EnemyTemplates.BuildTower("Tower", new Vector2(1.6f, 3f), Engine.Mathematics.Color.White, Engine.Mathematics.Color.White));
        Data.Stats[GoblinId] = GoblinStats();
        Data.Stats[TowerId] = FightFixture.Sets((StatId.Hp, 100f), (StatId.MoveSpeed, 0f), (StatId.Reward, 5f));
    }

    public FightFixture Fight { get; }

    public Engine.Time.EngineLoop Loop => Fight.Loop;

    public DropRecorder Drops { get; } = new();

    public TowerHeightStub TowerHeight { get; } = new();

    public AnalyticsRecorder Analytics { get; } = new();

    public EnemyDataStub Data { get; } = new();

    public FixedSpawnPoints SpawnPoints { get; } = new();

    public ILevelEntitiesProvider Entities => Fight.Entities;

    /// <summary>
    /// Resolved anew on each read. StartBattle sets up and starts the system in two reads, so it
    /// depends on the container giving the same instance both times.
    /// </summary>
    public EnemyWaveSpawnSystem Waves => Fight.Container.Resolve<EnemyWaveSpawnSystem>();

    public IEnemyFactory Factory => Fight.Container.Resolve<IEnemyFactory>();

    /// <summary>
    /// AttackRange is fixed at 1.2; the other values can be set by name, so a test states only the
    /// ones it depends on.
    /// </summary>
    public static List<StatSet> GoblinStats(float hp = 30f, float moveSpeed = 1f, float reward = 3f, float damage = 5f, float attackSpeed = 1f) =>
        FightFixture.Sets((StatId.Hp, hp), (StatId.MoveSpeed, moveSpeed), (StatId.Damage, damage), (StatId.AttackSpeed, attackSpeed), (StatId.AttackRange, 1.2f), (StatId.Reward, reward));

    public List<Enemy> Living => Entities.GetAllEntitiesByTeam<Enemy>(EntityTeam.Attacker);

    public List<EnemyTower> Towers => Entities.GetAllEntitiesByTeam<EnemyTower>(EntityTeam.Attacker);

    /// <summary>A goblin put on the first road at (x, y) the way the wave system does it, and ticking.</summary>
    public RegularEnemy Walker(float x, float y = 0f, List<StatSet>? stats = null)
    {
        if (stats is not null)
        {
            // This replaces the stats stored for the goblin id, so goblins created later in the
            // same fixture get them too.
            Data.Stats[GoblinId] = stats;
        }

        // The pools must exist before the factory is asked for an enemy.
        EnsurePools();
        var enemy = (RegularEnemy)Factory.CreateEnemy(GoblinId)!;
        // Position and road are set before the enemy is registered and starts its attack, so it is
        // never live in the wrong place.
        enemy.Transform.Position = new Vector3(x, y, 0f);
        enemy.SetRoad(RoadType.Road1);
        Entities.Register<Enemy>(enemy);
        enemy.StartAttack();
        return enemy;
    }

    /// <summary>One level with the given waves and towers (towers at x = 10, 20, ...).</summary>
    public void Level(int towers, params WaveData[] waves)
    {
        var placements = new EnemyTowerPlacementData[towers];
        for (var i = 0; i < towers; i++)
        {
            placements[i] = new EnemyTowerPlacementData { Offset = new Vector2(10f * (i + 1), 0f), TowerId = TowerId };
        }

        Data.Levels.Add(new EnemiesWavesSpawnConfiguration { Level = Data.Levels.Count, WavesData = waves, TowersData = placements });
    }

    /// <summary>
    /// Each entry becomes one group of goblins: Wave(0f, (2, 1f)) starts without delay and holds a
    /// single group of 2 with a spawn delay of 1 s.
    /// </summary>
    public static WaveData Wave(float startDelay, params (int Count, float SpawnDelay)[] entries)
    {
        var wave = new WaveData { StartDelay = startDelay, Enemies = new EnemyWaveData[entries.Length] };
        for (var i = 0; i < entries.Length; i++)
        {
            wave.Enemies[i] = new EnemyWaveData { EnemyId = GoblinId, Count = entries[i].Count, SpawnDelay = entries[i].SpawnDelay };
        }

        return wave;
    }

    /// <summary>Sets up level 0 the way the enemy system does and starts its battle.</summary>
    public void StartBattle()
    {
        EnsurePools();
        Waves.Initialize(0);
        Waves.StartSpawn();
    }

    /// <summary>A copy of <paramref name="template"/> made through the container and set up once, unpooled.</summary>
    public T Create<T>(SceneObject template)
        where T : Enemy
    {
        var enemy = Fight.Container.InstantiateTemplate(template).GetComponent<T>()!;
        enemy.Initialize();
        return enemy;
    }

    /// <summary>
    /// Guards the factory's one-time setup, since Walker can be called many times in a test and
    /// StartBattle needs the pools as well.
    /// </summary>
    private bool _pools;

    /// <summary>The factory's pools, added once as the enemy system does.</summary>
    public void EnsurePools()
    {
        if (!_pools)
        {
            _pools = true;
            Factory.Initialize(0);
        }
    }

    /// <summary>
    /// Makes no copy, whatever the name suggests: it only takes the Enemy component from the
    /// template.
    /// </summary>
    private Enemy Instantiated(SceneObject template) => template.GetComponent<Enemy>()!;

    public sealed class DropRecorder : IDropItemsSpawner
    {
        /// <summary>
        /// The amounts in the order they were paid. A payout of 0 is recorded too, which lets a
        /// test tell it from no payout.
        /// </summary>
        public List<int> Drops { get; } = new();

        public int DamageTexts { get; private set; }

        public void SpawnDamageText(DamageData damageData, Vector3 position, EntityTeam team, float yOffset) => DamageTexts++;

        public void DropResourceUI(GameResourceId gameResourceId, Vector3 worldPosition, int count) => Drops.Add(count);

        public void ForceCompleteAllDrops()
        {
        }
    }

    public sealed class TowerHeightStub : ITowerBlocksPositionProcessor
    {
        /// <summary>
        /// Returned for any offset asked. The default of 100 is far above where the enemies walk,
        /// so climbing is allowed unless a test lowers it.
        /// </summary>
        public float Height = 100f;

        public List<int> Asked { get; } = new();

        public int GetTowerBlockIndexByPosition(Vector2 position) => 0;

        public Vector2 GetTowerBlockPositionByIndex(int index) => Vector2.Zero;

        public float GetTowerHeightOffsetted(int blockCountOffset)
        {
            // Enemies may ask again and again, so each offset is kept once and a test can compare
            // the list with the exact offsets it expects.
            if (!Asked.Contains(blockCountOffset))
            {
                Asked.Add(blockCountOffset);
            }

            return Height;
        }
    }

    public sealed class AnalyticsRecorder : IGameplayAnalyticsService
    {
        public int MissionSteps { get; private set; }

        public void GameStart()
        {
        }

        public void LogGameLoadTime()
        {
        }

        public void LevelStart()
        {
        }

        public void LevelComplete()
        {
        }

        public void LevelFail()
        {
        }

        public void MissionStep() => MissionSteps++;

        public void RewardedAdStart(string placement)
        {
        }

        public void RewardedAdComplete(string placement)
        {
        }
    }

    public sealed class FixedSpawnPoints : IEnemySpawnPointProvider
    {
        /// <summary>
        /// Spawned enemies start here, 6 units to the right of the wall's face, unless a test moves
        /// the point.
        /// </summary>
        public Vector3 Position = new(6f, 0f, 0f);

        public void Initialize()
        {
        }

        public SpawnPointInfo GetSpawnPoint() => new(RoadType.Road1, Position);
    }

    /// <summary>Levels by index (clamped like the real provider), templates and stats by id.</summary>
    public sealed class EnemyDataStub : IEnemyDataProvider
    {
        public List<EnemiesWavesSpawnConfiguration> Levels { get; } = new();

        public Dictionary<Identifier, Enemy> Templates { get; } = new();

        public Dictionary<Identifier, List<StatSet>> Stats { get; } = new();

        public PoolConfiguration PoolConfig { get; set; } = new();

        public void Initialize()
        {
        }

        /// <summary>
        /// The level is clamped but the wave number is not: a number below 0 or past the last wave
        /// gives null, as does having no levels.
        /// </summary>
        public WaveData? GetWaveData(int level, int waveNumber)
        {
            var waves = Level(level)?.WavesData;
            return waves is not null && waveNumber >= 0 && waveNumber < waves.Length ? waves[waveNumber] : null;
        }

        public EnemiesSpawnSystemData SpawnSystemData { get; } = new();

        public EnemiesSpawnSystemData GetSpawnSystemData() => SpawnSystemData;

        public Enemy? GetEnemyPrefab(Identifier enemyId) => Templates.GetValueOrDefault(enemyId);

        public PoolConfiguration GetEnemyPoolConfig() => PoolConfig;

        public Dictionary<Identifier, Enemy> GetEnemyPrefabsInLevel(int level)
        {
            var prefabs = new Dictionary<Identifier, Enemy>();
            foreach (var wave in Level(level)?.WavesData ?? [])
            {
                foreach (var entry in wave.Enemies)
                {
                    if (Templates.TryGetValue(entry.EnemyId, out var template))
                    {
                        // The same enemy can appear in several waves, and TryAdd keeps one entry
                        // for it without throwing.
                        prefabs.TryAdd(entry.EnemyId, template);
                    }
                }
            }

            // With no waves configured the goblin is still offered, so Walker works in tests that
            // never add a level.
            if (prefabs.Count == 0 && Templates.TryGetValue(GoblinId, out var goblin))
            {
                prefabs[GoblinId] = goblin;
            }

            return prefabs;
        }

        /// <summary>
        /// An unknown id gives a new empty list rather than null.
        /// </summary>
        public List<StatSet> GetEnemyStats(Identifier id) => Stats.GetValueOrDefault(id) ?? new List<StatSet>();

        public EnemyTowerPlacementData[] GetAllTowersPlacementData(int level) => Level(level)?.TowersData ?? [];

        public float GetEnemyTowersTotalDistance(int level) => 0f;

        /// <summary>
        /// With two levels, 5 gives index 1 and -1 gives index 0. The empty case is handled first
        /// because Math.Clamp throws when its upper bound, here -1, is below the lower one.
        /// </summary>
        private EnemiesWavesSpawnConfiguration? Level(int level) =>
            Levels.Count == 0 ? null : Levels[Math.Clamp(level, 0, Levels.Count - 1)];
    }
}
