/*
 * Boots the real level on save files holding one absurd value each and checks that the value is
 * pulled back into range with a single warning. Seed opens the save system on the temp folder,
 * lets a callback spoil the loaded records and writes them out; the test then starts a LevelRun on
 * the same folder and reads the captured log. Each name in Cases is a key into two switches, one
 * giving the expected log text and one doing the damage, so the two must stay in step.
 */
using Defenders;
using Engine.Logging;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Battle.Tower;

/// <summary>
/// Valid but absurd saved records: the level builds, each value is set to the nearest one the configuration allows,
/// and each record that needed it says so in one log line.
/// </summary>
public sealed class SavedRecordCheckTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The coin entry is added before the callback runs, because the negative counts case edits
    /// GameResources[0] and the repeat case needs a coin entry to repeat.
    /// </summary>
    private void Seed(Action<SettingsData, ResourcesData, ProgressData> change)
    {
        var system = LevelRun.Open(_dir.Path);
        var resources = system.GetData<ResourcesData>(SaveDataIds.Resources)!;
        resources.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, 1000));
        change(system.GetData<SettingsData>(SaveDataIds.Settings)!, resources, system.GetData<ProgressData>(SaveDataIds.Progress)!);
        system.SaveAll();
    }

    public static TheoryData<string> Cases => new()
    {
        "5000 blocks", "block level int.MaxValue", "defender level int.MaxValue", "undefined defender kind",
        "mana income level int.MaxValue", "level int.MaxValue", "level below 1",
        "negative counts", "undefined resource kind and a repeat", "quality level int.MinValue",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_absurd_saved_value_is_set_to_the_nearest_allowed_one_with_one_line_for_its_record(string what)
    {
        // The last arm serves the quality level case by falling through, so a new name in Cases
        // without its own arm here would be checked against the quality level text. The level
        // int.MaxValue case expects 2147483646, one below the saved value.
        var (record, expect) = what switch
        {
            "5000 blocks" => ("Progress", "5000 tower blocks kept to"),
            "block level int.MaxValue" => ("Progress", "block 0 level 2147483647 set to"),
            "defender level int.MaxValue" => ("Progress", "block 0 Archer level 2147483647 set to"),
            "undefined defender kind" => ("Progress", "block 0 defender kind 99 left empty"),
            "mana income level int.MaxValue" => ("Progress", "mana income level 2147483647 set to"),
            "level int.MaxValue" => ("Progress", "held level 2147483647; level 2147483646 is used"),
            "level below 1" => ("Progress", "held level -3; level 1 is used"),
            "negative counts" => ("Resources", "1 negative wallet counts set to 0; 1 negative pending counts set to 0"),
            "undefined resource kind and a repeat" => ("Resources", "2 wallet entries of no known kind or repeating a kind dropped"),
            _ => ("Settings", "held quality level -2147483648"),
        };
        Seed((settings, resources, progress) =>
        {
            var blocks = progress.TowerProgress.TowerBlocks;
            switch (what)
            {
                case "5000 blocks":
                    for (var i = 0; i < 5000; i++)
                    {
                        blocks.Add(new TowerBlockSaveData());
                    }

                    break;
                case "block level int.MaxValue": blocks.Add(new TowerBlockSaveData { Level = int.MaxValue }); break;
                case "defender level int.MaxValue": blocks.Add(new TowerBlockSaveData { DefenderData = { Defender = DefenderType.Archer, Level = int.MaxValue } }); break;
                case "undefined defender kind": blocks.Add(new TowerBlockSaveData { DefenderData = { Defender = (DefenderType)99, Level = 2 } }); break;
                case "mana income level int.MaxValue": progress.LevelUpgrades.ManaProducingLevel = int.MaxValue; break;
                case "level int.MaxValue": progress.Level = int.MaxValue; break;
                case "level below 1": progress.Level = -3; break;
                // The two negatives sit in different lists of one record, so the message counts
                // one of each and still has to be one line.
                case "negative counts":
                    resources.GameResources[0].Count = -50;
                    resources.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, -9));
                    break;
                // Kind 77 is undefined and the second Coin repeats the seeded one, which makes the
                // two dropped entries the message reports.
                case "undefined resource kind and a repeat":
                    resources.GameResources.Add(new GameResourceSaveData((GameResourceId)77, 5));
                    resources.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, 99));
                    break;
                default: settings.QualitySettings = int.MinValue; break;
            }
        });

        // Capturing has to begin before the LevelRun is built, or warnings logged while it loads
        // would be missed.
        using var log = new LogCapture(quiet: true);
        var run = new LevelRun(_dir.Path);
        run.Game.Loop.RunFrames(10, Game.Tests.Shell.GameBoot.Delta);

        var lines = log.Lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        // Single fails on no line as well as on two, so an unrelated warning during the boot or
        // the ten frames also breaks the test.
        var line = Assert.Single(lines);
        Assert.StartsWith("Saved \"" + record + "\" held ", line.Message);
        Assert.Contains(expect, line.Message);
        var tower = run.Game.Progress.TowerProgress.TowerBlocks;
        // The progress record is compared with the live tower, so a repair that reached only one
        // of them fails. The ranges below are loose brackets, not the configured limits.
        Assert.Equal(run.Blocks.Blocks.Count, tower.Count);
        Assert.InRange(tower.Count, 0, 10);
        Assert.All(tower, b => Assert.InRange(b.Level, 0, 100));
        Assert.All(tower, b => Assert.InRange(b.DefenderData.Level, 0, 100));
        Assert.All(tower, b => Assert.True(Enum.IsDefined(b.DefenderData.Defender)));
        Assert.InRange(run.Game.Progress.LevelUpgrades.ManaProducingLevel, 0, 100);
        Assert.InRange(run.Coins.Count.Value, 0, 1000);
    }
}
