namespace Korvex.SaveLoadSystem;

/// <summary>
/// Reads and writes the whole text of record files, one step at a time: the save system builds its all-or-nothing
/// commits out of these steps. A step that fails is logged by the streamer and reported with false.
/// </summary>
public interface IDataFileStreamer
{
    /// <summary>Replaces the file's whole content with <paramref name="data"/>, flushed to disk; false when it failed.</summary>
    bool Write(string filePath, string data);

    /// <summary>The file's whole text, or null when it does not exist or cannot be read.</summary>
    string? Read(string filePath);

    /// <summary>Reads the file unless it is longer than <paramref name="maxLength"/> characters.</summary>
    FileReadStatus TryRead(string filePath, int maxLength, out string text);

    /// <summary>True when a file is stored under <paramref name="filePath"/>.</summary>
    bool IsFileExists(string filePath);

    /// <summary>Removes the file when it exists; false when it is still there.</summary>
    bool Delete(string filePath);

    /// <summary>Renames <paramref name="sourcePath"/> to <paramref name="destinationPath"/> in one step, replacing it.</summary>
    bool Move(string sourcePath, string destinationPath);

    /// <summary>
    /// The stamp of the file under <paramref name="filePath"/>; false when there is none or the streamer cannot tell,
    /// and then the save system never takes the file to be unchanged.
    /// </summary>
    bool TryGetStamp(string filePath, out FileStamp stamp)
    {
        stamp = default;
        return false;
    }

    /// <summary>Makes the renames done in <paramref name="folderPath"/> durable, where the system allows it.</summary>
    void SyncFolder(string folderPath);

    /// <summary>
    /// Moves whatever stands under <paramref name="filePath"/> (a damaged file, a folder) to the first free numbered
    /// ".bad" name beside it, so no later write can destroy it; the new path, or null with the reason.
    /// </summary>
    string? KeepAside(string filePath, out string? error);
}
