/*
 * Feeds one malformed ability asset at a time through a small temporary catalog. The catalog file
 * itself is valid, so the failure comes from the asset, and loading must give null plus a single
 * line that locates the error.
 */
using Engine.Assets;
using Game.Content;
using Game.Tests.Battle.StaticData;
using GameAbilities;

namespace Game.Tests.Content;

public sealed class MalformedContentTests
{
    [Theory]
    [InlineData("""{ "Stats": [ { "Stat": "Hpp", "BasicValue": 3 } ] }""", "$.Stats[0]")]
    [InlineData("""{ "ActivationPrice": { "Id": "Mana", "Count": -4 } }""", "$.ActivationPrice")]
    [InlineData("""{ "ActivationPrice": { "Id": "Mana", "Cost": 4 } }""", "$.ActivationPrice")]
    [InlineData("""{ "Id": "seven" }""", "$.Id")]
    [InlineData("""{ "$type": "System.IO.FileInfo", "Id": 1 }""", "$")]
    [InlineData("""{ "Stats": [ { "Stat": "Hp", "BasicValue": 3 } }""", "$.Stats")]
    public void A_malformed_asset_gives_null_and_one_line_naming_the_file_and_the_field(string json, string field)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("catalog.json"), """{ "assets": [ { "key": "Bad", "type": "AbilityConfiguration", "path": "bad-ability.json" } ] }""");
        File.WriteAllText(dir.File("bad-ability.json"), json);
        var catalog = new AssetCatalog(dir.Path);
        ContentTypes.Register(catalog);
        // Capture starts after registration, leaving Load as the source of the counted line.
        using var log = new LogLines();

        Assert.Null(catalog.Load<AbilityConfiguration>("Bad"));

        var line = Assert.Single(log.Lines);
        Assert.Contains("bad-ability.json", line);
        // A substring match, so the message may point deeper than the expected path.
        Assert.Contains(field, line);
    }
}
