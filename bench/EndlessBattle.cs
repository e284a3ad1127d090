using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Logging;
using Engine.Time;
using Entities;
using Korvex.StateMachine;

namespace Bench;

/// <summary>
/// The first level booted headless and in battle, from a copy of content/ where its wave never runs out and the
/// tower and hero cannot fall: enemies keep coming, climbing and hitting the tower, the hero keeps shooting, and the
/// dead keep dropping coins, for as long as a benchmark runs.
/// </summary>
internal sealed class EndlessBattle : IDisposable
{
    public const float Delta = 1f / 60f;

    private const double Unbreakable = 1e9;
    private const float SpawnDelay = 6f;

    private readonly string _root;

    private EndlessBattle(string root, EngineLoop loop, ILevelEntitiesProvider entities)
    {
        _root = root;
        Loop = loop;
        Entities = entities;
    }

    public EngineLoop Loop { get; }

    public ILevelEntitiesProvider Entities { get; }

    /// <summary>The run's data folder (saves and the service kit's events file).</summary>
    public string DataDir => Path.Combine(_root, "data");

    /// <summary>Boots, enters the battle and plays <paramref name="warmUpSeconds"/> of it.</summary>
    public static EndlessBattle Start(int warmUpSeconds)
    {
        Log.ConsoleEnabled = false;
        var root = BenchGame.NewTempFolder();
        var content = Path.Combine(root, "content");
        CopyDirectory(ContentLocator.Find() ?? throw new InvalidOperationException("content/ not found"), content);
        MakeEndless(content);

        var loop = new EngineLoop();
        loop.Assets = new AssetCatalog(content);
        loop.PersistentData.SetRoot(Path.Combine(root, "data"));
        var app = BenchGame.StartInLevel(loop);
        var container = app.SceneScope!.Container;
        container.Resolve<GameplayStateMachine>().Enter<GameplayBattleState>();
        loop.RunFrames(warmUpSeconds * 60, Delta);
        return new EndlessBattle(root, loop, container.Resolve<ILevelEntitiesProvider>());
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    private static void MakeEndless(string content)
    {
        var levelPath = Path.Combine(content, "config", "levels", "level-1.json");
        var level = JsonNode.Parse(File.ReadAllText(levelPath))!;
        foreach (var wave in level["WavesData"]!.AsArray())
        {
            foreach (var entry in wave!["Enemies"]!.AsArray())
            {
                // A count of 0 spawns until the spawner is stopped; one every few seconds is as many as the hero kills.
                entry!["Count"] = 0;
                entry["SpawnDelay"] = SpawnDelay;
            }
        }

        File.WriteAllText(levelPath, level.ToJsonString());

        // The number of enemies alive wanders with the endless wave: their pool starts at its full size, so a new peak
        // takes a waiting copy instead of building one in the measured frames.
        var systemPath = Path.Combine(content, "config", "enemies", "enemy-system.json");
        var system = JsonNode.Parse(File.ReadAllText(systemPath))!;
        var enemyPool = system["DefaultEnemyPoolConfig"]!;
        enemyPool["Preload"] = (int)enemyPool["Capacity"]!;
        File.WriteAllText(systemPath, system.ToJsonString());

        var towerPath = Path.Combine(content, "config", "tower", "tower.json");
        var tower = JsonNode.Parse(File.ReadAllText(towerPath))!;
        SetHp(tower["PlayerHeroData"]!["Stats"]!.AsArray());
        SetHp(tower["TowerBlockStats"]!.AsArray());
        File.WriteAllText(towerPath, tower.ToJsonString());

        // A fallen enemy tower would end the wave; every tower kind of the enemies' configs holds.
        foreach (var enemyPath in Directory.GetFiles(Path.Combine(content, "config", "enemies"), "*.json"))
        {
            var enemy = JsonNode.Parse(File.ReadAllText(enemyPath))!;
            if (enemy["Stats"] is JsonArray stats && IsTower(enemyPath))
            {
                SetHp(stats);
                File.WriteAllText(enemyPath, enemy.ToJsonString());
            }
        }
    }

    internal static bool IsTower(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.EndsWith("tower", StringComparison.Ordinal) || name == "fortress";
    }

    internal static void SetHp(JsonArray stats)
    {
        foreach (var stat in stats)
        {
            if ((string?)stat!["Stat"] == "Hp")
            {
                stat["BasicValue"] = Unbreakable;
            }
        }
    }

    internal static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var directory in Directory.GetDirectories(from))
        {
            CopyDirectory(directory, Path.Combine(to, Path.GetFileName(directory)));
        }
    }
}
