/*
 * Checks when a save touches the disk and when it leaves the file alone, by recording the storage
 * steps of each save. Each test boots one or more save systems over the same temporary folder, so
 * a later boot sees only what earlier ones left in the files. Boot loads the records before it
 * arms the streamer; a test then changes a live record, saves it and compares the recorded steps.
 * An empty step list means the save was skipped, and a fresh boot shows what the files really
 * hold.
 */
using Engine.Storage;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Shell.Foundation.SaveSystem;

/// <summary>
/// A save whose file already holds the record's text leaves the file as it is (the periodic quality check saves
/// "Settings" every half minute); whenever the file may hold anything else, the save writes it.
/// </summary>
public sealed class UnchangedSaveTests : IDisposable
{
    /// <summary>
    /// The full step list of one successful save, in order: the text goes to a temporary file,
    /// which then replaces the real one, and the sync comes last.
    /// </summary>
    private static readonly string[] OneWrite = ["write Settings.bin.tmp", "move Settings.bin.tmp to Settings.bin", "sync"];

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => Path.Combine(_dir.Path, "Settings.bin");

    /// <summary>
    /// Arming comes after Load, so a fault hits a step of a later save and not the boot. With
    /// faultStep 0 the saves here run through; with 2 the second step after arming fails.
    /// </summary>
    private (SaveLoadSystem System, FaultyStreamer Streamer) Boot(int faultStep = 0)
    {
        var folder = new PersistentDataFolder();
        folder.SetRoot(_dir.Path);
        var streamer = new FaultyStreamer(faultStep, Fault.Fail, armed: false) { Stamps = true };
        var system = new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), streamer, new FilePathProvider(folder), new SaveDataProvider());
        system.Load();
        streamer.Arm();
        return (system, streamer);
    }

    /// <summary>
    /// Hands out the live record, so setting a property on it is enough for the next Save to find a
    /// difference.
    /// </summary>
    private static SettingsData Settings(ISaveLoadSystem system) => system.GetData<SettingsData>(SaveDataIds.Settings)!;

    private static string TextOf(SettingsData settings) => new BinaryDataFormatter().Serialize(settings);

    /// <summary>
    /// Clears the earlier steps first and returns a copy, so the result covers this one save and
    /// later saves cannot alter it.
    /// </summary>
    private List<string> SaveSettings(SaveLoadSystem system, FaultyStreamer streamer)
    {
        streamer.Steps.Clear();
        system.Save<SettingsData>(SaveDataIds.Settings);
        return [.. streamer.Steps];
    }

    [Fact]
    public void An_unchanged_record_is_not_written_again_and_a_changed_one_is()
    {
        var (first, firstStreamer) = Boot();
        Assert.Equal(OneWrite, SaveSettings(first, firstStreamer));
        Assert.Empty(SaveSettings(first, firstStreamer));

        // A later start knows the file from reading it.
        var (system, streamer) = Boot();
        Assert.Empty(SaveSettings(system, streamer));

        Settings(system).QualitySettings = 1;
        Assert.Equal(OneWrite, SaveSettings(system, streamer));
        Assert.Empty(SaveSettings(system, streamer));
        Assert.Equal(TextOf(Settings(system)), File.ReadAllText(SettingsPath));
        Assert.Equal(1, Settings(Boot().System).QualitySettings);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("other text of the same length, dated earlier")]
    [InlineData("longer text")]
    public void A_file_changed_outside_the_game_is_written_again(string change)
    {
        var (system, streamer) = Boot();
        // Makes sure the file exists and that this system has saved it, so the change below
        // happens behind its back.
        SaveSettings(system, streamer);
        var text = File.ReadAllText(SettingsPath);
        switch (change)
        {
            case "deleted":
                File.Delete(SettingsPath);
                break;
            case "longer text":
                File.WriteAllText(SettingsPath, text + "AAAA");
                break;
            default:
                // An older copy put back with its own date, as a backup tool does.
                var other = TextOf(new SettingsData { QualitySettings = 0 });
                // With equal lengths, a check of file size alone could not notice the swap.
                Assert.Equal(text.Length, other.Length);
                File.WriteAllText(SettingsPath, other);
                File.SetLastWriteTimeUtc(SettingsPath, DateTime.UtcNow.AddHours(-1));
                break;
        }

        Assert.Equal(OneWrite, SaveSettings(system, streamer));
        Assert.Equal(text, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void After_a_failed_write_the_next_save_writes_even_an_unchanged_record()
    {
        var (seeded, seededStreamer) = Boot();
        SaveSettings(seeded, seededStreamer);

        // The rename of the new text fails: the file keeps its old text, which this run now does not trust.
        var (system, streamer) = Boot(faultStep: 2);
        Settings(system).SoundEnabled = false;
        system.Save<SettingsData>(SaveDataIds.Settings);
        // The failed move is recorded too. The temporary file is then deleted and no sync follows,
        // as the real file was not replaced.
        Assert.Equal(["write Settings.bin.tmp", "move Settings.bin.tmp to Settings.bin", "delete Settings.bin.tmp"], streamer.Steps);
        Assert.True(Settings(Boot().System).SoundEnabled);

        // The same text again: this time it is written.
        system.Save<SettingsData>(SaveDataIds.Settings);
        // Steps was not cleared, so the first three entries belong to the failed save and the
        // retry starts at index 3.
        Assert.Equal(OneWrite, streamer.Steps[3..]);
        Assert.False(Settings(Boot().System).SoundEnabled);
    }

    [Fact]
    public void A_commit_writes_only_its_changed_records_and_a_reboot_reads_them_all()
    {
        var (system, streamer) = Boot();
        system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, 100));
        // Puts the 100 coins on disk, so Resources is unchanged when the commit saves it again.
        system.SaveAll();

        streamer.Steps.Clear();
        using (system.BeginCommit())
        {
            system.Save<ResourcesData>(SaveDataIds.Resources);
            system.GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData());
            system.Save<ProgressData>(SaveDataIds.Progress);
        }

        // Read after the commit is disposed: Resources adds no step, and Progress brings one
        // write, one move and one sync.
        Assert.Equal(["write Progress.bin.tmp", "move Progress.bin.tmp to Progress.bin", "sync"], streamer.Steps);
        var reboot = Boot().System;
        Assert.Equal(100, reboot.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count);
        Assert.Single(reboot.GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks);
    }
}
