/*
 * Checks how an AssetCatalog turns catalog.json and the files it names into typed objects, and
 * what it does with entries it cannot use. Build writes a full set of files to a temporary
 * directory and registers the asset type; two tests start from it, while the other two write their
 * own catalog. Refused entries are seen as null results and log lines. The log is static, so a
 * test that changes it must put it back, even when an assertion fails.
 */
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
        // Broken names a file with malformed JSON. Alien names the same good file as Tower, so
        // only its type can make it fail.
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
        // The camelCase names must match the PascalCase fields, and the comma after the last
        // property must be tolerated.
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
        // The colour is read as red, green, blue, alpha: the last pair, hex 80, is 128, so alpha
        // is about 0.502, compared to three decimals.
        Assert.Equal(128 / 255f, tower.Tint.A, 3);
        Assert.Equal(new[] { 1, 2 }, tower.Prices);
        Assert.Same(tower, catalog.Load<TowerSettings>("Tower"));
        Assert.Equal("hello", catalog.LoadText("Greeting"));

        Log.ConsoleEnabled = false;
        try
        {
            // Broken carries the Config label too, but it cannot be read and is left out, so Tower
            // is the single result.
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

        // One failed load gives exactly one line, and that line names the key.
        Assert.Single(lines);
        Assert.Contains(key, lines[0]);
    }

    [Fact]
    public void Nulls_in_a_hand_edited_catalog_are_logged_and_skipped()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("catalog.json"), """
            {
              "assets": [
                null,
                { "key": "Tower", "type": "TowerSettings", "path": "tower.json", "labels": null },
                { "key": "NoType", "type": null, "path": null }
              ],
              "texts": { "Greeting": null }
            }
            """);
        File.WriteAllText(dir.File("tower.json"), """{ "maxBlocks": 6 }""");
        using var log = new LogCapture();
        var catalog = new AssetCatalog(dir.Path);
        catalog.RegisterType<TowerSettings>();

        Assert.Equal(6, catalog.Load<TowerSettings>("Tower")!.MaxBlocks);
        // Null labels only keep the entry out of label lookups; loading it by key, as above, still
        // works.
        Assert.Empty(catalog.LoadByLabel<TowerSettings>("Config"));
        Assert.Null(catalog.Load<TowerSettings>("NoType"));
        Assert.Null(catalog.LoadText("Greeting"));
        // The null list element is reported as an entry with an empty key.
        Assert.Equal(1, log.Count("empty or duplicate key"));
        Assert.Equal(1, log.Count("'Greeting' names no file"));
        Assert.Equal(1, log.Count("'NoType' has unregistered type"));
    }

    [Fact]
    public void A_catalog_whose_lists_are_null_is_empty()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("catalog.json"), """{ "assets": null, "texts": null }""");
        using var log = new LogCapture();

        var catalog = new AssetCatalog(dir.Path);

        // Null lists count as empty ones, with nothing logged.
        Assert.Empty(catalog.Entries);
        Assert.False(catalog.Contains("Tower"));
        Assert.Empty(log.Lines);
    }
}
