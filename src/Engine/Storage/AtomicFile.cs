using System.Text;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>Whole-file writes that never leave a half-written file: write a temp file beside it, then rename over.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Writes <paramref name="text"/> as UTF-8; false (and a log line) if it failed, with the old file untouched.</summary>
    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>Writes <paramref name="text"/> as UTF-8 without logging; <paramref name="error"/> says why it failed.</summary>
    public static bool TryWriteAllText(string path, string text, out string? error) => TryWriteAllBytes(path, Utf8NoBom.GetBytes(text), out error);

    /// <summary>Writes <paramref name="bytes"/>; false (and a log line) if it failed, with the old file untouched.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (TryWriteAllBytes(path, bytes, out var error))
        {
            return true;
        }

        Log.Error("Storage: could not write " + Log.Bound(path) + ": " + Log.Bound(error));
        return false;
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temp file flushed to disk, renames it over <paramref name="path"/> and
    /// flushes the folder, so a crash at any instant leaves the old file or the new one. No log line.
    /// </summary>
    public static bool TryWriteAllBytes(string path, ReadOnlySpan<byte> bytes, out string? error)
    {
        var temp = path + ".tmp";
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            if (!string.IsNullOrEmpty(directory))
            {
                FolderSync.Sync(directory);
            }

            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Reads a whole text file; null (and a log line unless missing) when it cannot be read.</summary>
    public static string? TryReadAllText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("Storage: could not read " + Log.Bound(path) + ": " + Log.Bound(e.Message));
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Storage: could not remove temp file " + Log.Bound(path) + ": " + Log.Bound(e.Message));
        }
    }
}
