using System.Reflection;
using System.Text.Json.Nodes;
using AttackSystem.Projectiles;
using Defenders;
using Engine.Assets;
using Engine.Injection;
using Engine.Logging;
using Engine.Time;
using Enemies;
using Enemies.Configs;
using Enemies.Spawn;
using Entities;
using AttackSystem;
using Korvex.SaveLoadSystem;
using OstrumDev.Pooling.Runtime.Services;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using StaticData;

namespace Bench;

/// <summary>
/// The first level in battle with a given number of enemies spawned through the game's own spawn path, the hero and
/// six defenders on the tower, and nobody able to die: a copy of content/ where every fighter and tower holds and the
/// waves never spawn by themselves. The enemies walk, press against the tower and get hit; the defenders keep firing.
/// </summary>
internal sealed class ScaledBattle : IDisposable
{
    public const float Delta = 1f / 60f;

    private const double Unbreakable = 1e9;
    private const double NeverStarts = 1e7;
    private const int SpawnsPerFrame = 2;
    private const int SettleSeconds = 20;
    private const int FramesBetweenExtraArrows = 2;
    private const int TowerBlocks = 7;
    private const int ArrowPoolSize = 40;

    private readonly string _root;

    private ScaledBattle(string root, EngineLoop loop, Container level)
    {
        _root = root;
        Loop = loop;
        Level = level;
    }

    public EngineLoop Loop { get; }

    public Container Level { get; }

    public int EnemyCount => Level.Resolve<ILevelEntitiesProvider>().CountByTeam<Enemy>(EntityTeam.Attacker);

    public int ProjectileCount => Loop.Scenes.FindObjectsOfType<Projectile>().Count;

    public int DefenderCount => Loop.Scenes.FindObjectsOfType<TowerDefender>().Count;

    /// <summary>Boots, enters the battle, spawns <paramref name="enemies"/> a few per frame and lets the fight settle.</summary>
    public static ScaledBattle Start(int enemies)
    {
        Log.ConsoleEnabled = false;
        var root = BenchGame.NewTempFolder();
        var content = Path.Combine(root, "content");
        EndlessBattle.CopyDirectory(ContentLocator.Find() ?? throw new InvalidOperationException("content/ not found"), content);
        MakeImmortal(content, enemies);
        var data = Path.Combine(root, "data");
        SeedTower(data);

        var loop = new EngineLoop();
        loop.Assets = new AssetCatalog(content);
        loop.PersistentData.SetRoot(data);
        var app = BenchGame.StartInLevel(loop);
        var level = app.SceneScope!.Container;
        level.Resolve<GameplayStateMachine>().Enter<GameplayBattleState>();
        loop.RunFrames(60, Delta);

        var entry = level.Resolve<IEnemyDataProvider>().GetWaveData(0, 0)!.Enemies[0];
        var spawnSystem = level.Resolve<IEnemyWaveSpawnSystem>();
        var spawn = spawnSystem.GetType().GetMethod("SpawnEnemy", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("the wave system's spawn step was not found");
        var arguments = new object[] { entry };
        for (var spawned = 0; spawned < enemies;)
        {
            for (var i = 0; i < SpawnsPerFrame && spawned < enemies; i++, spawned++)
            {
                spawn.Invoke(spawnSystem, arguments);
            }

            loop.Tick(Delta);
        }

        AddExtraFire(loop, level);
        loop.RunFrames(SettleSeconds * 60, Delta);
        return new ScaledBattle(root, loop, level);
    }

    /// <summary>Extra arrows from the hero and each archer, so about thirty are in the air.</summary>
    private static void AddExtraFire(EngineLoop loop, Container level)
    {
        var prefabField = typeof(RangedProjectileAttack).GetField("_projectilePrefab", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("the ranged attack's projectile template was not found");
        var pool = level.Resolve<IPoolService>();
        foreach (var attack in loop.Scenes.FindObjectsOfType<RangedProjectileAttack>())
        {
            if (attack.Team != EntityTeam.Defender || prefabField.GetValue(attack) is not Projectile prefab)
            {
                continue;
            }

            var volley = new Engine.Scenes.SceneObject(loop, "ExtraVolley").AddComponent<ExtraVolley>();
            volley.Setup(attack, prefab, pool, FramesBetweenExtraArrows);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    private static void MakeImmortal(string content, int enemies)
    {
        var levelPath = Path.Combine(content, "config", "levels", "level-1.json");
        var level = JsonNode.Parse(File.ReadAllText(levelPath))!;
        foreach (var wave in level["WavesData"]!.AsArray())
        {
            wave!["StartDelay"] = NeverStarts;
        }

        File.WriteAllText(levelPath, level.ToJsonString());

        var systemPath = Path.Combine(content, "config", "enemies", "enemy-system.json");
        var system = JsonNode.Parse(File.ReadAllText(systemPath))!;
        system["DefaultEnemyPoolConfig"]!["Capacity"] = enemies + 10;
        File.WriteAllText(systemPath, system.ToJsonString());

        // The extra arrows must not be taken back while still in the air: a recycling pool never grows past its
        // preload, so the arrow pools start with room for all of them.
        var poolsPath = Path.Combine(content, "config", "pools", "level-pools.json");
        var pools = JsonNode.Parse(File.ReadAllText(poolsPath))!;
        foreach (var pool in pools["Pools"]!.AsArray())
        {
            if (((string?)pool!["Template"])?.EndsWith("Arrow", StringComparison.Ordinal) == true)
            {
                pool["Config"]!["Capacity"] = ArrowPoolSize;
                pool["Config"]!["Preload"] = ArrowPoolSize;
            }
        }

        File.WriteAllText(poolsPath, pools.ToJsonString());

        var towerPath = Path.Combine(content, "config", "tower", "tower.json");
        var tower = JsonNode.Parse(File.ReadAllText(towerPath))!;
        EndlessBattle.SetHp(tower["PlayerHeroData"]!["Stats"]!.AsArray());
        EndlessBattle.SetHp(tower["TowerBlockStats"]!.AsArray());

        // Room for the seeded seven blocks: a tower above the cap would be cut down at load.
        FindObjectWith(tower, "MaxTowerBlocksCount")!["MaxTowerBlocksCount"] = TowerBlocks;
        File.WriteAllText(towerPath, tower.ToJsonString());

        foreach (var path in Directory.GetFiles(Path.Combine(content, "config", "enemies"), "*.json"))
        {
            var enemy = JsonNode.Parse(File.ReadAllText(path))!;
            if (enemy["Stats"] is JsonArray stats)
            {
                EndlessBattle.SetHp(stats);
                File.WriteAllText(path, enemy.ToJsonString());
            }
        }
    }

    private static JsonObject? FindObjectWith(JsonNode node, string key)
    {
        if (node is JsonObject obj)
        {
            if (obj.ContainsKey(key))
            {
                return obj;
            }

            foreach (var (_, child) in obj)
            {
                if (child is not null && FindObjectWith(child, key) is { } found)
                {
                    return found;
                }
            }
        }
        else if (node is JsonArray array)
        {
            foreach (var child in array)
            {
                if (child is not null && FindObjectWith(child, key) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>A seven-block tower with two defenders of each kind on six blocks.</summary>
    private static void SeedTower(string data)
    {
        var folder = new Engine.Storage.PersistentDataFolder();
        folder.SetRoot(data);
        var saves = new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
        saves.Load();
        var blocks = saves.GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks;
        blocks.Add(new TowerBlockSaveData { Level = 0 });
        DefenderType[] kinds = [DefenderType.Archer, DefenderType.Swordsman, DefenderType.Mage];
        for (var i = 0; i < 6; i++)
        {
            blocks.Add(new TowerBlockSaveData { Level = 1, DefenderData = new TowerDefenderSaveData { Defender = kinds[i % 3], Level = 1 } });
        }

        saves.SaveAll();
    }
}
