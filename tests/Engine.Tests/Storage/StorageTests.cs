/*
 * Exercises what the engine keeps on disk: atomic file writes, the preferences store, the
 * persistent data folder and base64 decoding. Each file test works in its own TempDir, and a
 * restart is played by a second EngineLoop whose data root is the same folder. Preferences are set
 * in memory and reach the disk during a tick, so a test that reads them from a new loop must tick
 * the first one before that. Tests that provoke an error either mute the console log or collect
 * its lines with LogCapture.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Time;

namespace Engine.Tests.Storage;

public sealed class StorageTests
{
    [Fact]
    public void A_failed_atomic_write_leaves_the_old_file()
    {
        using var dir = new TempDir();
        var path = dir.File("Progress.bin");
        Assert.True(AtomicFile.WriteAllText(path, "old"));
        // A directory where the temp file should go makes the write fail before the rename.
        Directory.CreateDirectory(path + ".tmp");
        // The switch is static and shared with other tests, so the finally block must turn it on
        // again even when the assertion fails.
        Log.ConsoleEnabled = false;
        try
        {
            Assert.False(AtomicFile.WriteAllText(path, "new"));
        }
        finally
        {
            Log.ConsoleEnabled = true;
        }

        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void Preferences_survive_a_restart_and_are_written_at_the_end_of_the_frame()
    {
        using var dir = new TempDir();
        var loop = new EngineLoop();
        loop.PersistentData.SetRoot(dir.Path);
        loop.Preferences.SetInt("count", 3);
        loop.Preferences.SetString("name", "keep");
        loop.Preferences.SetFloat("volume", 0.5f);
        // Setting values writes nothing yet, but they can already be read back. The file appears
        // with the tick below.
        Assert.False(File.Exists(dir.File(PreferencesStore.FileName)));
        Assert.Equal(3, loop.Preferences.GetInt("count"));
        Assert.Equal(0.5f, loop.Preferences.GetFloat("volume"));
        loop.Tick(1f / 60f);
        Assert.True(File.Exists(dir.File(PreferencesStore.FileName)));

        // A fresh loop on the same folder has no values in memory, so what it returns must come
        // from the file.
        var next = new EngineLoop();
        next.PersistentData.SetRoot(dir.Path);
        Assert.Equal(3, next.Preferences.GetInt("count"));
        Assert.Equal("keep", next.Preferences.GetString("name"));
        Assert.Equal(0.5f, next.Preferences.GetFloat("volume"));
        Assert.Equal(7, next.Preferences.GetInt("missing", 7));
        // The key exists but holds text, so GetInt returns the fallback 9, just as it does for a
        // missing key.
        Assert.Equal(9, next.Preferences.GetInt("name", 9));
    }

    [Fact]
    public void Preferences_set_in_this_run_read_back_before_any_restart()
    {
        using var dir = new TempDir();
        var loop = new EngineLoop();
        loop.PersistentData.SetRoot(dir.Path);
        loop.Preferences.SetInt("count", 3);
        loop.Preferences.SetFloat("volume", 0.5f);

        Assert.Equal(3, loop.Preferences.GetInt("count"));
        // An int can be read as a float, here 3 as 3f. The other way round, 0.5 read as an int
        // gives 0.
        Assert.Equal(3f, loop.Preferences.GetFloat("count"));
        Assert.Equal(0.5f, loop.Preferences.GetFloat("volume"));
        Assert.Equal(0, loop.Preferences.GetInt("volume"));
    }

    [Fact]
    public void A_preference_named_twice_keeps_the_last_value_and_the_rest()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(PreferencesStore.FileName), "{\"sound\": 1, \"music\": 0, \"sound\": 0}");
        var loop = new EngineLoop();
        loop.PersistentData.SetRoot(dir.Path);
        using var log = new LogCapture();

        // The fallback 5 differs from both stored values, so a 0 proves that the second entry was
        // used and that the key was not lost.
        Assert.Equal(0, loop.Preferences.GetInt("sound", 5));
        Assert.Equal(0, loop.Preferences.GetInt("music", 5));
        Assert.Equal(1, log.Count("names preference 'sound' twice"));
        // A repeated name is reported in the log but does not count as damage, so no .bad- copy is
        // made.
        Assert.Empty(Directory.GetFiles(dir.Path, PreferencesStore.FileName + ".bad-*"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_preference_that_is_not_a_number_is_refused_and_saving_goes_on(float bad)
    {
        using var dir = new TempDir();
        var loop = new EngineLoop();
        loop.PersistentData.SetRoot(dir.Path);
        using var log = new LogCapture();
        loop.Preferences.SetFloat("volume", 0.5f);
        // JSON has no form for NaN or infinity. The bad value must be turned away when it is set,
        // leaving 0.5 in place, or it would spoil the saving of level too.
        loop.Preferences.SetFloat("volume", bad);
        loop.Preferences.SetInt("level", 4);

        loop.RunFrames(3);

        Assert.Equal(1, log.Count("preference 'volume' was given"));
        // One line after three frames shows that the refusal is not reported again on each frame.
        Assert.Single(log.Lines);
        var next = new EngineLoop();
        next.PersistentData.SetRoot(dir.Path);
        Assert.Equal(0.5f, next.Preferences.GetFloat("volume"));
        Assert.Equal(4, next.Preferences.GetInt("level"));
    }

    [Fact]
    public void Damaged_preferences_start_empty_and_keep_a_copy()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(PreferencesStore.FileName), "{ not json");
        var loop = new EngineLoop();
        loop.PersistentData.SetRoot(dir.Path);
        Log.ConsoleEnabled = false;
        try
        {
            // By the time HasKey answers, the damaged file has been read, so the console is muted
            // around this call.
            Assert.False(loop.Preferences.HasKey("anything"));
        }
        finally
        {
            Log.ConsoleEnabled = true;
        }

        Assert.Single(Directory.GetFiles(dir.Path, PreferencesStore.FileName + ".bad-*"));
    }

    [Fact]
    public void An_unusable_data_folder_falls_back_and_paths_cannot_leave_it()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("blocker"), "x");
        var folder = new PersistentDataFolder();
        Log.ConsoleEnabled = false;
        try
        {
            // The parent of this path is a file, so the folder cannot be created and SetRoot has
            // to choose another one.
            folder.SetRoot(Path.Combine(dir.File("blocker"), "data"));
        }
        finally
        {
            Log.ConsoleEnabled = true;
        }

        Assert.True(Directory.Exists(folder.Path));
        Assert.StartsWith(Path.GetTempPath(), folder.Path);
        // A path that climbs out with .. throws, while a leading slash is accepted in the line
        // after the next.
        Assert.Throws<ArgumentException>(() => folder.Combine("../outside.bin"));
        Assert.EndsWith("Settings.bin", folder.Combine("/Settings.bin"));
    }

    /// <summary>
    /// Four base64 characters carry three bytes, so AQID gives 3. Empty text is valid and gives
    /// none. Rejected text must still hand back an empty array rather than null, since its length
    /// is read.
    /// </summary>
    [Theory]
    [InlineData("AQID", true, 3)]
    [InlineData("not base64!", false, 0)]
    [InlineData("", true, 0)]
    public void Base64_decodes_or_reports_bad_text(string text, bool ok, int length)
    {
        Assert.Equal(ok, Base64.TryDecode(text, out var bytes));
        Assert.Equal(length, bytes.Length);
    }
}
