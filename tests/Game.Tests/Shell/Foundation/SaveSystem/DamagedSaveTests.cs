/*
 * Damages the stored progress record in many ways and checks that loading survives, that other
 * records keep their values and that the bad file stays on disk under a new name. Tests put files
 * in a temporary folder, load them through a new save system, then look at memory, disk and log.
 * The folder is what one system hands to the next, so building another system over it stands for a
 * restart. A nested streamer takes the place of the real one where a read or a move has to fail on
 * demand.
 */
using System.Text;
using Engine.Logging;
using Engine.Storage;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using TestSupport;

namespace Game.Tests.Shell.Foundation.SaveSystem;

/// <summary>
/// Damaged saves, grouped by kind. Each: no exception out of Load, defaults for the damaged record only, the file
/// kept aside with one log line written after the move, and the next save of that record works.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const int Marker = CraftedNrbf.Marker;
    private const int Huge = CraftedNrbf.Huge;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Builds its own register and provider on each call, so a second system knows nothing of the
    /// first except what reached the folder.
    /// </summary>
    private SaveLoadSystem NewSystem(IDataFileStreamer? streamer = null)
    {
        var folder = new PersistentDataFolder();
        folder.SetRoot(_dir.Path);
        return new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), streamer ?? new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
    }

    /// <summary>Writes three recognisable records: quality 1, 5 coins, level 9.</summary>
    private void SeedGood()
    {
        // The seeded values differ from the defaults (quality 2, no coins, level 1), so a later
        // assertion can tell a record that was read from one that was reset.
        var system = NewSystem();
        system.Load();
        system.GetData<SettingsData>(SaveDataIds.Settings)!.QualitySettings = 1;
        system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources.Add(new GameResourceSaveData(GameResourceId.Coin, 5));
        system.GetData<ProgressData>(SaveDataIds.Progress)!.Level = 9;
        system.SaveAll();
    }

    private static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    private static byte[] Stream(RootSaveData record) => Convert.FromBase64String(new BinaryDataFormatter().Serialize(record));

    /// <summary>A "Progress" stream whose tower list holds 300 nulls: its size, array length and null run read 300.</summary>
    private static byte[] NullBlocks()
    {
        // Marker nulls give the size, the array length and the null run the same recognisable
        // value, which CraftedNrbf.Patch can then find and replace.
        var progress = new ProgressData();
        for (var i = 0; i < Marker; i++)
        {
            progress.TowerProgress.TowerBlocks.Add(null!);
        }

        return Stream(progress);
    }

    /// <summary>The good "Progress" stream with its Level member declared a float: the same bytes, the wrong type.</summary>
    private static byte[] LevelAsFloat(byte[] good)
    {
        var names = Encoding.UTF8.GetBytes("Analytics");
        // The offset just past the last member name, where the type codes of the six members
        // begin: one primitive, then five classes.
        var at = good.AsSpan().IndexOf(names) + names.Length;
        // Guards the offset: if the record gains, loses or reorders members, this fails here
        // instead of letting the next step change an unrelated byte.
        Assert.Equal(new byte[] { 0, 4, 4, 4, 4, 4, 8 }, good[at..(at + 7)]);
        // Index 6 follows the six type codes and holds the primitive type of Level. Going from 8
        // (Int32) to 11 (Single) keeps the value four bytes wide, so the rest of the stream still
        // lines up.
        good[at + 6] = 11;
        return good;
    }

    /// <summary>
    /// These names select the arms of the switch in the test below. The last one has no arm of its
    /// own and takes the default, so a new name without an arm would just repeat that case.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "random bytes", "random text", "empty",
        "truncated stream", "truncated text",
        "bit flips",
        "another record's file", "a member of the wrong type", "a null block",
        "length bomb", "negative size", "size past its array",
        "deep nesting",
        "huge file", "huge line of Base64",
    };

    /// <summary>
    /// Runs one kind of damage from seeding to recovery: overwrite the good file, load, check
    /// memory, log and disk, then save and load once more.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_progress_file_gives_its_defaults_only_is_kept_aside_and_the_next_save_works(string kind)
    {
        SeedGood();
        var path = _dir.File("Progress.bin");
        var good = File.ReadAllText(path);
        var bytes = Convert.FromBase64String(good);
        // Seeding from the length of the name (12 for "random bytes") makes a failing case repeat
        // with the same data.
        var random = new Random(kind.Length);
        // Several arms stay well formed on the outside, so the damage shows up late. "bit flips"
        // changes bytes 3, 10, 17 and so on, each in bit i % 8 (bits 3, 2, 1). "a null block"
        // keeps Level 9, so accepting the record would show as 9. The default arm is valid Base64,
        // a multiple of four characters long and below MaxFileLength, so its fault lies in the
        // decoded bytes.
        var damaged = kind switch
        {
            "random bytes" => Encode(Enumerable.Range(0, 400).Select(_ => (byte)random.Next(256)).ToArray()),
            "random text" => new string(Enumerable.Range(0, 400).Select(_ => (char)random.Next(32, 127)).ToArray()),
            "empty" => "",
            "truncated stream" => Encode(bytes[..(bytes.Length * 2 / 3)]),
            "truncated text" => good[..(good.Length / 2)],
            "bit flips" => Encode(bytes.Select((b, i) => i % 7 == 3 ? (byte)(b ^ (1 << (i % 8))) : b).ToArray()),
            "another record's file" => File.ReadAllText(_dir.File("Settings.bin")),
            "a member of the wrong type" => Encode(LevelAsFloat(bytes)),
            "a null block" => Encode(Stream(new ProgressData { Level = 9, TowerProgress = { TowerBlocks = { null! } } })),
            "length bomb" => Encode(CraftedNrbf.Patch(NullBlocks(), Huge, 0, 1, 2)),
            "negative size" => Encode(CraftedNrbf.Patch(NullBlocks(), -5, 0)),
            "size past its array" => Encode(CraftedNrbf.Patch(NullBlocks(), Huge, 0)),
            "deep nesting" => Encode(CraftedNrbf.DeepChain(typeof(ProgressData), nameof(ProgressData.TowerProgress), 200_000)),
            "huge file" => new string('A', 40 * 1024 * 1024),
            _ => new string('A', (SaveLoadSystem.MaxFileLength / 4 * 4) - 4),
        };
        File.WriteAllText(path, damaged);

        var kept = new List<bool>();
        // Looks at the disk at the moment the line is logged. A check after Load could not tell
        // whether the move came before or after the message.
        void OnLog(LogLevel level, string message, Exception? e) => kept.Add(message.Contains("kept as", StringComparison.Ordinal) && File.Exists(path + ".bad"));
        using var log = new LogCapture(quiet: true);
        Log.Received += OnLog;
        var again = NewSystem();
        try
        {
            again.Load();
        }
        finally
        {
            // Log.Received is static, so a handler left behind after a throwing Load would go on
            // running for later tests.
            Log.Received -= OnLog;
        }

        // Progress falls back from 9 to its default 1, while the two other records keep their
        // seeded values.
        Assert.Equal(1, again.GetData<ProgressData>(SaveDataIds.Progress)!.Level);
        Assert.Equal(1, again.GetData<SettingsData>(SaveDataIds.Settings)!.QualitySettings);
        Assert.Equal(5, again.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // The trailing space makes the message name the record's own path, not a longer one such
        // as the ".bad" copy.
        Assert.Contains(path + " ", line.Message);
        // The line that says the file is kept aside came once the copy was in place.
        Assert.Equal([true], kept);
        // The file was moved, not copied, which leaves the record's name free for the next save.
        Assert.False(File.Exists(path));
        // Comparing lengths spares reading tens of megabytes back. It works because the damaged
        // texts are ASCII, one byte for each character.
        Assert.Equal(damaged.Length, new FileInfo(path + ".bad").Length);

        // Level 4 is neither the seeded 9 nor the default 1, so reading it back proves that this
        // save reached the disk.
        again.GetData<ProgressData>(SaveDataIds.Progress)!.Level = 4;
        again.Save<ProgressData>(SaveDataIds.Progress);
        var third = NewSystem();
        third.Load();
        Assert.Equal(4, third.GetData<ProgressData>(SaveDataIds.Progress)!.Level);
    }

    /// <summary>
    /// Each load moves the damaged file away, so the next write to the same path creates a new one.
    /// The names run ".bad", ".2.bad", ".3.bad".
    /// </summary>
    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first_never_over_it()
    {
        var path = _dir.File("Progress.bin");
        File.WriteAllText(path, "first damage");
        NewSystem().Load();
        File.WriteAllText(path, "second damage");
        NewSystem().Load();
        File.WriteAllText(path, "third damage");

        // Capture starts after the first two loads, whose own log lines would otherwise break the
        // single-message check.
        using var log = new LogCapture(quiet: true);
        NewSystem().Load();

        Assert.Equal("first damage", File.ReadAllText(path + ".bad"));
        Assert.Equal("second damage", File.ReadAllText(path + ".2.bad"));
        Assert.Equal("third damage", File.ReadAllText(path + ".3.bad"));
        Assert.EndsWith("kept as " + path + ".3.bad.", Assert.Single(log.Messages));
    }

    [Fact]
    public void A_folder_in_the_place_of_a_record_is_moved_aside_whole_and_the_record_saves_again()
    {
        SeedGood();
        var path = _dir.File("Progress.bin");
        // The file has to go first, because a folder cannot be created under a name that a file
        // holds.
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");

        using var log = new LogCapture(quiet: true);
        var system = NewSystem();
        system.Load();

        Assert.Equal(1, system.GetData<ProgressData>(SaveDataIds.Progress)!.Level);
        Assert.Equal(5, system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count);
        // The inner file is still there under the new name, so the folder was moved with its
        // contents, not emptied or recreated.
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(path + ".bad", "inside.txt")));
        Assert.Contains(log.Messages, m => m.StartsWith("SaveLoadSystem: " + path + " cannot be read; ", StringComparison.Ordinal) && m.EndsWith("kept as " + path + ".bad.", StringComparison.Ordinal));
        system.GetData<ProgressData>(SaveDataIds.Progress)!.Level = 6;
        system.Save<ProgressData>(SaveDataIds.Progress);
        // File.Exists is false for a folder, so this shows that a real file now holds the record's
        // name.
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// With the move allowed, the original ends up as ".bad" and the new Level 2 is saved. With the
    /// move refused, the file must stay as it was, so Progress stays unsaved while Resources still
    /// goes through.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unreadable_file_is_never_overwritten_by_defaults(bool canMoveAside)
    {
        SeedGood();
        var path = _dir.File("Progress.bin");
        var original = File.ReadAllText(path);
        // The streamer seam stands for what root cannot be refused: a permission or input/output error.
        var streamer = new UnreadableStreamer(path, canMoveAside);

        using var log = new LogCapture(quiet: true);
        var system = NewSystem(streamer);
        system.Load();
        system.GetData<ProgressData>(SaveDataIds.Progress)!.Level = 2;
        system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count = 8;
        // Both records share one commit, to show that a blocked Progress does not hold back
        // Resources.
        using (system.BeginCommit())
        {
            system.Save<ProgressData>(SaveDataIds.Progress);
            system.Save<ResourcesData>(SaveDataIds.Resources);
        }

        // A save outside a commit has to respect the block as well.
        system.Save<ProgressData>(SaveDataIds.Progress);

        Assert.Equal(original, File.ReadAllText(canMoveAside ? path + ".bad" : path));
        // Covers the load and all the saves: the path is reported once, not again at each attempt.
        var said = Assert.Single(log.Messages, m => m.StartsWith("SaveLoadSystem: " + path, StringComparison.Ordinal));
        Assert.Contains(canMoveAside ? "kept as " + path + ".bad" : "is not saved in this run", said);
        // Uses the real streamer, which can read the path, so the result shows what is truly on
        // disk: 2 after a move, 9 without one.
        var after = NewSystem();
        after.Load();
        Assert.Equal(8, after.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources[0].Count);
        Assert.Equal(canMoveAside ? 2 : 9, after.GetData<ProgressData>(SaveDataIds.Progress)!.Level);
    }

    /// <summary>
    /// Needs a user other than root, since permission bits do not stop root from reading.
    /// </summary>
    [NotRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_the_user_may_not_read_is_kept_aside()
    {
        SeedGood();
        var path = _dir.File("Progress.bin");
        // Takes away all access to the contents. Renaming depends on the folder's permissions, so
        // the file can still be moved aside.
        File.SetUnixFileMode(path, UnixFileMode.None);

        using var log = new LogCapture(quiet: true);
        var system = NewSystem();
        system.Load();
        system.Save<ProgressData>(SaveDataIds.Progress);

        // The mode moves along with the file, so the test must grant itself access again before it
        // can read the copy.
        File.SetUnixFileMode(path + ".bad", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(9, new BinaryDataFormatter().Deserialize<ProgressData>(File.ReadAllText(path + ".bad")).Level);
        Assert.Equal(1, system.GetData<ProgressData>(SaveDataIds.Progress)!.Level);
    }

    /// <summary>The real streamer, except that one file cannot be read and, maybe, not moved either.</summary>
    private sealed class UnreadableStreamer : IDataFileStreamer
    {
        private readonly FileDataStreamer _files = new();
        private readonly string _path;
        private readonly bool _canMoveAside;

        public UnreadableStreamer(string path, bool canMoveAside)
        {
            _path = path;
            _canMoveAside = canMoveAside;
        }

        /// <summary>
        /// Writes to the blocked path are let through on purpose: if the save system tried to
        /// overwrite the file, the change would show on disk and fail the test.
        /// </summary>
        public bool Write(string filePath, string data) => _files.Write(filePath, data);

        public string? Read(string filePath) => filePath == _path ? null : _files.Read(filePath);

        public FileReadStatus TryRead(string filePath, int maxLength, out string text)
        {
            // Matches the exact path, so temporary and ".bad" names next to it behave normally.
            if (filePath == _path)
            {
                text = "";
                return FileReadStatus.Unreadable;
            }

            return _files.TryRead(filePath, maxLength, out text);
        }

        public bool IsFileExists(string filePath) => _files.IsFileExists(filePath);

        public bool Delete(string filePath) => _files.Delete(filePath);

        public bool Move(string sourcePath, string destinationPath) => _files.Move(sourcePath, destinationPath);

        public void SyncFolder(string folderPath) => _files.SyncFolder(folderPath);

        /// <summary>
        /// Null together with an error text tells the caller that the file is still in its old
        /// place.
        /// </summary>
        public string? KeepAside(string filePath, out string? error)
        {
            if (filePath == _path && !_canMoveAside)
            {
                error = "Permission denied";
                return null;
            }

            return _files.KeepAside(filePath, out error);
        }
    }
}
