/*
 * Checks that status effects written as content load through the asset catalog. One test loads the
 * authored effects by label and compares their order, kinds and durations; the other writes a
 * broken effect into a temporary catalog and expects null plus one log line. Both register the
 * content types on the catalog before loading.
 */
using Engine.Assets;
using Game.Content;
using Korvex.StatSystem;
using Korvex.StatusEffects;

namespace Game.Tests.Battle.StatusEffects;

public sealed class StatusEffectContentTests
{
    [Fact]
    public void The_authored_effects_load_by_label_and_make_effects_of_their_kind()
    {
        var catalog = new AssetCatalog(ContentLocator.Find());
        ContentTypes.Register(catalog);

        var effects = catalog.LoadByLabel<StatusEffectDataScriptable>(StatusEffectDataScriptable.Label);

        Assert.Equal(new[] { StatusId.Poisoning, StatusId.Burning, StatusId.Movement }, effects.Select(e => e.Id));
        Assert.IsType<DamageOverTime>(effects[0].CreateStatus());
        Assert.IsType<DamageOverTime>(effects[1].CreateStatus());
        var slow = Assert.IsType<StatChangeEffectData>(effects[2]);
        Assert.Equal(StatId.MoveSpeed, slow.StatId);
        Assert.IsType<StatChange>(slow.CreateStatus());
        Assert.All(effects, e => Assert.True(e.Duration > 0f));
    }

    /// <summary>
    /// The cases are an unknown kind, a missing kind and an unknown id. All three are well-formed
    /// JSON, so a syntax error is not what makes the load fail.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Freeze", "Id": "Burning" }""")]
    [InlineData("""{ "Id": "Burning", "Duration": 2 }""")]
    [InlineData("""{ "$type": "DamageOverTime", "Id": "Frozen" }""")]
    public void An_effect_of_no_known_kind_or_id_gives_null_and_a_line_naming_the_file(string json)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("catalog.json"), """{ "assets": [ { "key": "Bad", "type": "StatusEffectDataScriptable", "path": "bad-status.json" } ] }""");
        File.WriteAllText(dir.File("bad-status.json"), json);
        var catalog = new AssetCatalog(dir.Path);
        ContentTypes.Register(catalog);
        // Capture starts after registration, so the single expected line comes from the load
        // itself.
        using var log = new LogCapture(quiet: true);

        Assert.Null(catalog.Load<StatusEffectDataScriptable>("Bad"));

        Assert.Contains("bad-status.json", Assert.Single(log.Messages));
    }
}
