using System.Numerics;
using Engine.Assets;
using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Tests.Assets;

public sealed class AssetCatalogTests
{
    public sealed class TowerSettings
    {
        public int MaxBlocks;
        public float Speed;
        public Vector2 Offset;
        public Color Tint = Color.White;
        public List<int> Prices = new();
    }

    private static AssetCatalog Build(TempDir dir)
    {
        File.WriteAllText(dir.File("catalog.json"), """
            {
              "assets": [
                { "key": "Tower", "type": "TowerSettings", "path": "tower.json", "labels": ["Config"] },
                { "key": "Broken", "type": "TowerSettings", "path": "broken.json", "labels": ["Config"] },
                { "key": "Alien", "type": "System.Diagnostics.Process", "path": "tower.json" }
              ],
              "texts": { "Greeting": "greeting.txt" }
            }
            """);
        File.WriteAllText(dir.File("tower.json"), """{ "maxBlocks": 6, "speed": 1.5, "offset": [1, 2], "tint": "#FF000080", "prices": [1, 2], }""");
        File.WriteAllText(dir.File("broken.json"), "{ maxBlocks: ");
        File.WriteAllText(dir.File("greeting.txt"), "hello");
        var catalog = new AssetCatalog(dir.Path);
        catalog.RegisterType<TowerSettings>();
        return catalog;
    }

    [Fact]
    public void Loads_typed_assets_by_key_and_label_and_caches_them()
    {
        using var dir = new TempDir();
        var catalog = Build(dir);
        var tower = catalog.Load<TowerSettings>("Tower")!;
        Assert.Equal(6, tower.MaxBlocks);
        Assert.Equal(1.5f, tower.Speed);
        Assert.Equal(new Vector2(1, 2), tower.Offset);
        Assert.Equal(1f, tower.Tint.R);
        Assert.Equal(128 / 255f, tower.Tint.A, 3);
        Assert.Equal(new[] { 1, 2 }, tower.Prices);
        Assert.Same(tower, catalog.Load<TowerSettings>("Tower"));
        Assert.Equal("hello", catalog.LoadText("Greeting"));

        Log.ConsoleEnabled = false;
        try
        {
            Assert.Same(tower, Assert.Single(catalog.LoadByLabel<TowerSettings>("Config")));
        }
        finally
        {
            Log.ConsoleEnabled = true;
        }
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Broken")]
    [InlineData("Alien")]
    public void Missing_broken_or_unregistered_assets_give_null_and_a_log_line(string key)
    {
        using var dir = new TempDir();
        var catalog = Build(dir);
        var lines = new List<string>();
        void Listen(LogLevel level, string message, Exception? e) => lines.Add(message);
        Log.Received += Listen;
        Log.ConsoleEnabled = false;
        try
        {
            Assert.Null(catalog.Load<TowerSettings>(key));
        }
        finally
        {
            Log.Received -= Listen;
            Log.ConsoleEnabled = true;
        }

        Assert.Single(lines);
        Assert.Contains(key, lines[0]);
    }
}
