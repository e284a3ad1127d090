/*
 * Runs one provider over a small catalog written to a temporary folder, covering files and a
 * factory entry. The steps share that provider, so what one load caches or reports is seen by the
 * next.
 */
using AssetManagement;
using Engine.Assets;
using Engine.Logging;

namespace Game.Tests.Shell;

public sealed class CatalogAssetProviderTests
{
    public sealed class Config
    {
        /// <summary>
        /// Filled from the lower-case "value" in the asset files.
        /// </summary>
        public int Value;
    }

    private static List<string> Capture(Action action) => LogCapture.During(action);

    [Fact]
    public void Loads_once_per_key_keeps_catalog_order_for_labels_and_reports_a_missing_key_once()
    {
        using var dir = new TempDir();
        // B stands before A on purpose, to tell catalog order from key order.
        File.WriteAllText(dir.File("catalog.json"), """
            { "assets": [
              { "key": "B", "type": "Config", "path": "b.json", "labels": ["Enemies"] },
              { "key": "A", "type": "Config", "path": "a.json", "labels": ["Enemies"] },
              { "key": "Bad", "type": "Config", "path": "bad.json" } ] }
            """);
        File.WriteAllText(dir.File("a.json"), """{ "value": 1 }""");
        File.WriteAllText(dir.File("b.json"), """{ "value": 2 }""");
        // Text where the field needs an integer makes this file fail to load.
        File.WriteAllText(dir.File("bad.json"), """{ "value": "lots" }""");
        var catalog = new AssetCatalog(dir.Path);
        catalog.RegisterType<Config>();
        var template = new object();
        catalog.RegisterFactory("Template", () => template, "Templates");
        var provider = new CatalogAssetProvider(catalog);

        Assert.Same(provider.Load<Config>("A"), provider.Load<Config>("A"));
        // B holds 2 and A holds 1, so 2, 1 is the catalog's order.
        Assert.Equal(new[] { 2, 1 }, provider.LoadAll<Config>("Enemies").Select(c => c!.Value));
        Assert.Same(template, provider.Load<object>("Template"));
        // The key exists but its asset is a Config; a wrong type gives null, not an exception.
        Assert.Null(provider.Load<string>("A"));

        var missing = Capture(() =>
        {
            Assert.Null(provider.Load<Config>("Nope"));
            Assert.Null(provider.Load<Config>("Nope"));
        });
        Assert.Single(missing);

        var bad = Capture(() => Assert.Null(provider.Load<Config>("Bad")));
        Assert.Contains("bad.json", Assert.Single(bad));
        // The message has to name both the file and the JSON path of the bad value.
        Assert.Contains("$.value", bad[0]);
    }
}
