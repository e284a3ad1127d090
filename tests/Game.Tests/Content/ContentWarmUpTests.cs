/*
 * Runs the content warm-up over a temporary copy of the JSON files, so damage never touches the
 * real folder. The constructor makes the copy and Dispose removes it; xUnit builds a new instance
 * per case, so one case's damage cannot reach the next. One test calls the reads directly and
 * watches the log, the other starts them as a task and compares the files before and after.
 */
using Engine.Assets;
using Game.Content;

namespace Game.Tests.Content;

/// <summary>The boot's spare-thread reads of content/: whatever the files hold, they say nothing and throw nothing.</summary>
public sealed class ContentWarmUpTests : IDisposable
{
    private readonly TempDir _content = new();

    public ContentWarmUpTests()
    {
        var source = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            var target = _content.File(Path.GetRelativePath(source, file));
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData(null, null)]
    [InlineData("catalog.json", "{ \"broken\": [1, 2")]
    [InlineData("catalog.json", "null")]
    [InlineData("catalog.json", """{ "assets": [ null, { "key": "X", "type": "TowerConfiguration", "path": "nowhere.json" }, { "key": "Y", "type": "FileInfo", "path": "config/stats.json" } ] }""")]
    [InlineData("config/tower/tower.json", "{ \"broken\": [1, 2")]
    [InlineData("config/abilities/hero-volley.json", """{ "$type": "System.IO.FileInfo", "Id": 1 }""")]
    [InlineData("config/adaptive_quality.json", "[]")]
    [InlineData("config/servicekit.json", "{ \"gameId\": 7 ")]
    public void Damaged_or_missing_files_are_read_without_a_word(string? file, string? damage)
    {
        if (file is not null)
        {
            File.WriteAllText(_content.File(file), damage);
        }

        // Run is called directly here, so an exception would escape and fail the case, not just a
        // log line.
        var lines = LogCapture.During(() => ContentWarmUp.Run(_content.Path));

        Assert.Empty(lines);
    }

    [Fact]
    public async Task The_spare_thread_reads_end_and_leave_the_files_as_they_were()
    {
        var before = Directory.GetFiles(_content.Path, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);

        // Awaiting rethrows a failure from the reads, and a hang becomes a TimeoutException after
        // 30 seconds.
        await ContentWarmUp.Start(_content.Path).WaitAsync(TimeSpan.FromSeconds(30));

        var after = Directory.GetFiles(_content.Path, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
        // Comparing path-to-text maps catches added, removed and rewritten files alike.
        Assert.Equal(before, after);
    }
}
