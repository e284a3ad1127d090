/*
 * Checks the ordinary behaviour of the save system: defaults, round trips, the stored byte format,
 * damaged files, failed writes, lookups and clearing. Tests usually change live records from
 * GetData, save them, and load the same temporary folder through a second system to see what was
 * stored. Two tests decode the file itself, so the format is held to something other than the code
 * that wrote it. Log lines are captured where a message is part of the result.
 */
using System.Formats.Nrbf;
using System.Text;
using Defenders;
using Engine.Logging;
using Engine.Storage;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Shell.Foundation.SaveSystem;

public sealed class SaveLoadSystemTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Shares nothing but the folder with earlier systems, so values seen after its Load came from
    /// files or defaults.
    /// </summary>
    private SaveLoadSystem NewSystem()
    {
        var folder = new PersistentDataFolder();
        folder.SetRoot(_dir.Path);
        return new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
    }

    /// <summary>
    /// Call it after Load: before that GetData returns null, which the null-forgiving operator
    /// would hide until the first member access.
    /// </summary>
    private static ProgressData Progress(ISaveLoadSystem system) => system.GetData<ProgressData>(SaveDataIds.Progress)!;

    /// <summary>
    /// Lists the default values that other tests rely on when they decide whether a record was
    /// reset.
    /// </summary>
    [Fact]
    public void A_first_run_loads_the_three_defaults_and_writes_nothing()
    {
        var system = NewSystem();

        system.Load();

        var settings = system.GetData<SettingsData>(SaveDataIds.Settings)!;
        var resources = system.GetData<ResourcesData>(SaveDataIds.Resources)!;
        var progress = Progress(system);
        Assert.Equal((true, true, true, 2), (settings.SoundEnabled, settings.VibrationEnabled, settings.AutoQualitySettings, settings.QualitySettings));
        Assert.Empty(resources.GameResources);
        Assert.Empty(resources.PendingResourceReward);
        Assert.Equal(1, progress.Level);
        Assert.Empty(progress.TowerProgress.TowerBlocks);
        Assert.Equal(0, progress.LevelUpgrades.ManaProducingLevel);
        Assert.Empty(progress.Rewardeds.CyclicRewardeds);
        Assert.Equal((0, 0), (progress.Tutorials.MetaTutorialLevel, progress.Tutorials.CompletedTutorials.Count));
        // The default is -1, not 0, so a reader that left the field at zero would be noticed.
        Assert.Equal(-1, progress.Analytics.LevelAttempts);
        // Counts folders as well as files, so a load that left anything at all behind would fail.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path));
    }

    /// <summary>
    /// Sets values away from their defaults, since a field that was never stored would otherwise
    /// come back looking right.
    /// </summary>
    [Fact]
    public void Every_record_round_trips_through_its_base64_file()
    {
        var system = NewSystem();
        system.Load();
        var settings = system.GetData<SettingsData>(SaveDataIds.Settings)!;
        // Sound and auto quality go off while vibration stays on. The pattern false, true, false
        // would expose swapped members, which three equal values would not.
        settings.SoundEnabled = false;
        settings.AutoQualitySettings = false;
        settings.QualitySettings = 0;
        var resources = system.GetData<ResourcesData>(SaveDataIds.Resources)!;
        resources.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, 1250));
        resources.GameResources.Add(new GameResourceSaveData(GameResourceId.Gem, 3));
        resources.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, 40));
        var progress = Progress(system);
        progress.Level = 12;
        progress.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData { Level = 2, DefenderData = { Defender = DefenderType.Archer, Level = 1 } });
        // An untouched second block checks that the list keeps its length and order, and that a
        // default block reads back as (0, None, 0).
        progress.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData());
        progress.LevelUpgrades.ManaProducingLevel = 4;
        // The start time is far beyond the range of a 32-bit integer, so it checks that the full
        // 64-bit value is kept.
        progress.Rewardeds.CyclicRewardeds.Add(new CyclicRewardedSaveData(7) { TimerSaveData = new TimerSaveData(true, 638_000_000_000_000_000) });
        progress.Tutorials.MetaTutorialLevel = 2;
        progress.Tutorials.CompletedTutorials.AddRange([1, 3]);
        progress.Analytics.LevelAttempts = 5;
        system.SaveAll();

        var again = NewSystem();
        again.Load();

        var s = again.GetData<SettingsData>(SaveDataIds.Settings)!;
        Assert.Equal((false, true, false, 0), (s.SoundEnabled, s.VibrationEnabled, s.AutoQualitySettings, s.QualitySettings));
        var r = again.GetData<ResourcesData>(SaveDataIds.Resources)!;
        Assert.Equal(new[] { (GameResourceId.Coin, 1250), (GameResourceId.Gem, 3) }, r.GameResources.Select(g => (g.ResourceId, g.Count)));
        Assert.Equal((GameResourceId.Coin, 40), (r.PendingResourceReward[0].ResourceId, r.PendingResourceReward[0].Count));
        var p = Progress(again);
        Assert.Equal(12, p.Level);
        Assert.Equal(
            new[] { (2, DefenderType.Archer, 1), (0, DefenderType.None, 0) },
            p.TowerProgress.TowerBlocks.Select(b => (b.Level, b.DefenderData.Defender, b.DefenderData.Level)));
        Assert.Equal(4, p.LevelUpgrades.ManaProducingLevel);
        var cyclic = Assert.Single(p.Rewardeds.CyclicRewardeds);
        Assert.Equal((7, true, 638_000_000_000_000_000L), (cyclic.Id, cyclic.TimerSaveData.IsStarted, cyclic.TimerSaveData.TimerStartTime));
        Assert.Equal(2, p.Tutorials.MetaTutorialLevel);
        Assert.Equal(new[] { 1, 3 }, p.Tutorials.CompletedTutorials);
        Assert.Equal(5, p.Analytics.LevelAttempts);
        // The exact list also proves that no temporary file or commit marker remains after
        // SaveAll.
        Assert.Equal(new[] { "Progress.bin", "Resources.bin", "Settings.bin" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order());
        // The Base64 text has to stay on one line, without inserted breaks.
        Assert.DoesNotContain('\n', File.ReadAllText(_dir.File("Progress.bin")));
    }

    /// <summary>
    /// Compares the file with bytes written out by hand, so a change in the format shows even if
    /// the formatter could still read its own output.
    /// </summary>
    [Fact]
    public void The_default_settings_file_has_the_hand_laid_bytes_and_the_platform_decoder_reads_it()
    {
        var system = NewSystem();
        system.Load();
        system.Save<SettingsData>(SaveDataIds.Settings);

        var bytes = Convert.FromBase64String(File.ReadAllText(_dir.File("Settings.bin")));

        var expected = new MemoryStream();
        var w = new BinaryWriter(expected, Encoding.UTF8);
        // The stream header: record type 0, root object 1, header -1, format version 1.0.
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        // A library record that gives the assembly name the id 2. BinaryWriter puts a length
        // before each string, as the format requires.
        w.Write((byte)12); w.Write(2); w.Write("Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        // The class record: object 1, its type name and a count of four members.
        w.Write((byte)5); w.Write(1); w.Write("Korvex.SaveLoadSystem.Data.SettingsData"); w.Write(4);
        w.Write("SoundEnabled"); w.Write("VibrationEnabled"); w.Write("AutoQualitySettings"); w.Write("QualitySettings");
        // Four member kinds, all primitive, then their types: three Booleans (1) and an Int32 (8).
        // The closing 2 points back to the library id above.
        w.Write(new byte[] { 0, 0, 0, 0, 1, 1, 1, 8 }); w.Write(2);
        // The member values in the order of their names; this 2 is the default quality.
        w.Write(true); w.Write(true); w.Write(true); w.Write(2);
        // The record type that ends the stream.
        w.Write((byte)11);
        w.Flush();
        Assert.Equal(expected.ToArray(), bytes);

        // The platform's decoder is a second judge: the hand-laid bytes could share a mistake with
        // the formatter, but they must also parse here.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal("Korvex.SaveLoadSystem.Data.SettingsData", root.TypeName.FullName);
        Assert.Equal("Game", root.TypeName.AssemblyName!.Name);
        Assert.Equal(2, root.GetInt32("QualitySettings"));
    }

    [Fact]
    public void The_progress_stream_names_its_nested_classes_enums_and_lists()
    {
        var system = NewSystem();
        system.Load();
        Progress(system).TowerProgress.TowerBlocks.Add(new TowerBlockSaveData { DefenderData = { Defender = DefenderType.Mage } });
        system.Save<ProgressData>(SaveDataIds.Progress);

        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(Convert.FromBase64String(File.ReadAllText(_dir.File("Progress.bin")))));

        // Checks the order too, because member values follow in the same sequence as the names.
        Assert.Equal(new[] { "Level", "TowerProgress", "LevelUpgrades", "Rewardeds", "Tutorials", "Analytics" }, root.MemberNames);
        var blocks = root.GetClassRecord("TowerProgress")!.GetClassRecord("TowerBlocks")!;
        Assert.Equal("System.Collections.Generic.List`1[[Korvex.SaveLoadSystem.Data.TowerBlockSaveData, Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null]]", blocks.TypeName.FullName);
        // A list is stored as its private fields, so the blocks are reached through the _items
        // array; the first entry is the block added above.
        var block = (ClassRecord)((SZArrayRecord<SerializationRecord>)blocks.GetArrayRecord("_items")!).GetArray()[0]!;
        var defender = block.GetClassRecord("DefenderData")!.GetClassRecord("Defender")!;
        Assert.Equal("Defenders.DefenderType", defender.TypeName.FullName);
        // An enum is stored as a small class with one value__ member, which holds 3 for Mage.
        Assert.Equal(3, defender.GetInt32("value__"));
    }

    public static TheoryData<string> Damages => new() { "random bytes", "truncated", "bad base64", "wrong root class", "empty", "null tower block" };

    /// <summary>
    /// Needs good files first: the other records must have values to keep, and two of the damages
    /// are made from stored files.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_gives_defaults_one_log_line_is_kept_aside_and_leaves_the_other_records(string damage)
    {
        var system = NewSystem();
        system.Load();
        Progress(system).Level = 9;
        system.GetData<SettingsData>(SaveDataIds.Settings)!.QualitySettings = 1;
        system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, 5));
        system.SaveAll();
        var progressPath = _dir.File("Progress.bin");
        var good = File.ReadAllText(progressPath);
        // A fixed seed keeps the random bytes the same in each run.
        var random = new Random(3);
        // "null tower block" carries Level 9, so taking it as valid would give 9 where the default
        // 1 is expected. "empty" has no arm of its own and takes the last one.
        var damaged = damage switch
        {
            "random bytes" => Convert.ToBase64String(Enumerable.Range(0, 300).Select(_ => (byte)random.Next(256)).ToArray()),
            "truncated" => Convert.ToBase64String(Convert.FromBase64String(good)[..40]),
            "bad base64" => "%%% not base64 %%%",
            "wrong root class" => File.ReadAllText(_dir.File("Settings.bin")),
            "null tower block" => new BinaryDataFormatter().Serialize(new ProgressData { Level = 9, TowerProgress = { TowerBlocks = { null! } } }),
            _ => "",
        };
        File.WriteAllText(progressPath, damaged);

        // Starts after seeding, so the single line expected below belongs to the second load.
        using var log = new LogCapture();
        var again = NewSystem();
        again.Load();

        Assert.Equal(1, Progress(again).Level);
        Assert.Equal(1, again.GetData<SettingsData>(SaveDataIds.Settings)!.QualitySettings);
        Assert.Equal(5, again.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("Progress.bin", line.Message);
        Assert.False(File.Exists(progressPath));
        Assert.Equal(damaged, File.ReadAllText(progressPath + ".bad"));

        // A new save goes to the record's own name and must leave the copy that was kept aside
        // unchanged.
        again.Save<ProgressData>(SaveDataIds.Progress);
        Assert.Equal(damaged, File.ReadAllText(progressPath + ".bad"));
    }

    /// <summary>
    /// A null nested record is repaired in place and the rest of the record is kept, here Level 3.
    /// A null inside the block list, as in the damage test above, costs the whole record instead.
    /// </summary>
    [Fact]
    public void A_nested_record_written_as_null_reads_back_as_its_default()
    {
        File.WriteAllText(_dir.File("Progress.bin"), new BinaryDataFormatter().Serialize(new ProgressData { Level = 3, TowerProgress = null!, Analytics = null! }));
        var system = NewSystem();

        system.Load();

        Assert.Equal(3, Progress(system).Level);
        Assert.Empty(Progress(system).TowerProgress.TowerBlocks);
        Assert.Equal(-1, Progress(system).Analytics.LevelAttempts);
    }

    [Fact]
    public void A_failed_write_is_logged_with_its_text_and_leaves_the_old_file()
    {
        var system = NewSystem();
        system.Load();
        system.Save<ProgressData>(SaveDataIds.Progress);
        var path = _dir.File("Progress.bin");
        var old = File.ReadAllText(path);
        // A folder under the temporary file's name makes the write fail before anything can
        // replace the good file.
        Directory.CreateDirectory(path + ".tmp");
        Progress(system).Level = 4;

        using var log = new LogCapture();
        system.Save<ProgressData>(SaveDataIds.Progress);

        Assert.Equal(old, File.ReadAllText(path));
        // The message names the temporary path, because that is the write that failed.
        Assert.StartsWith("FileDataStreamer: Error writing to file at " + path + SaveCommitJournal.TempSuffix + ". Exception: ", Assert.Single(log.Lines).Message);
        // The failure does not roll back memory, so the new level is still there for a later save.
        Assert.Equal(4, Progress(system).Level);
    }

    [Fact]
    public void Unknown_ids_warn_and_give_null_and_live_records_are_shared()
    {
        var system = NewSystem();
        using var log = new LogCapture();

        // Nothing is registered before Load, so even a known id gives null and a warning.
        Assert.Null(system.GetData<ProgressData>(SaveDataIds.Progress));
        system.Load();
        Assert.Null(system.GetData<ProgressData>("Inventory"));
        // A known id asked for with the wrong type gives null without a warning, which is why just
        // two messages are expected below.
        Assert.Null(system.GetData<SettingsData>(SaveDataIds.Progress));

        Assert.Equal(
            new[] { "Data of type 'Progress' not found in the provider.", "Data of type 'Inventory' not found in the provider." },
            log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
        // Both calls return the same object. The other tests depend on this when they edit a
        // record through GetData and then save it by id.
        Assert.Same(Progress(system), Progress(system));
    }

    [Fact]
    public void Clearing_a_record_writes_its_defaults()
    {
        var system = NewSystem();
        system.Load();
        Progress(system).Level = 6;
        system.Save<ProgressData>(SaveDataIds.Progress);

        // No Save follows: the second system reads level 1 instead of 6, so ClearData itself wrote
        // the defaults to disk.
        system.ClearData<ProgressData>(SaveDataIds.Progress);
        var again = NewSystem();
        again.Load();

        Assert.Equal(1, Progress(again).Level);
    }
}
