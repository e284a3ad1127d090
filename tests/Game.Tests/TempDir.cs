namespace Game.Tests;

/// <summary>A fresh folder under the system temp dir, removed on dispose.</summary>
public sealed class TempDir : IDisposable
{
    public TempDir() => Directory.CreateDirectory(Path);

    /// <summary>The folder; its random part is letters only, so a log line naming it never carries digits of its own.</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rk-game-test-" + RandomLetters());

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // The 32 hex digits of a fresh id, each mapped onto a..p: as unique as the id, with no digit in it.
    private static string RandomLetters()
    {
        var hex = Guid.NewGuid().ToString("N");
        return string.Create(hex.Length, hex, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                var c = source[i];
                span[i] = (char)('a' + (c <= '9' ? c - '0' : c - 'a' + 10));
            }
        });
    }
}
