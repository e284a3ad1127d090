using System.Text;
using Engine.Logging;

namespace Korvex.SaveLoadSystem;

/// <summary>
/// Record files on disk. A write goes to a temporary file that is then renamed over the old one, so a failed write
/// leaves the old file whole; every input/output error is logged and the game goes on.
/// </summary>
public class FileDataStreamer : IDataFileStreamer
{
    public const string BadFileSuffix = ".bad";

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <inheritdoc/>
    public void Write(string filePath, string data)
    {
        var temp = filePath + ".tmp";
        try
        {
            var directory = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(data));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, filePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileDataStreamer: Error writing to file at " + filePath + ". Exception: " + e.Message);
            TryDelete(temp);
        }
    }

    /// <inheritdoc/>
    public string? Read(string filePath)
    {
        try
        {
            return File.Exists(filePath) ? File.ReadAllText(filePath, Utf8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileDataStreamer: Error reading from file at " + filePath + ". Exception: " + e.Message);
            return null;
        }
    }

    /// <inheritdoc/>
    public bool IsFileExists(string filePath) => File.Exists(filePath);

    /// <inheritdoc/>
    public void Delete(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
            {
                File.Delete(filePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileDataStreamer: Error deleting file at " + filePath + ". Exception: " + e.Message);
        }
    }

    /// <inheritdoc/>
    public void KeepAside(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
            {
                File.Move(filePath, filePath + BadFileSuffix, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileDataStreamer: Error keeping aside file at " + filePath + ". Exception: " + e.Message);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless; the next write replaces it.
        }
    }
}
