/*
 * Keeps each record text as a string in the preferences store with its path as the key, so moving
 * or keeping aside a record changes keys and renames nothing on disk. Each change is made in the
 * store first and then saved, and the result of that save is what the caller gets. TryGetStamp is
 * left to the interface's default, so a record kept here is never taken to be unchanged.
 */
using Engine.Storage;

namespace Korvex.SaveLoadSystem;

/// <summary>Record texts in the engine's preferences store, keyed by path; an alternative to files.</summary>
public class PlayerPrefsDataStreamer : IDataFileStreamer
{
    private readonly PreferencesStore _preferences;

    public PlayerPrefsDataStreamer(PreferencesStore preferences) => _preferences = preferences;

    /// <inheritdoc/>
    public bool Write(string filePath, string data)
    {
        _preferences.SetString(filePath, data);
        return _preferences.Save();
    }

    /// <inheritdoc/>
    public string? Read(string filePath) => _preferences.HasKey(filePath) ? _preferences.GetString(filePath) : null;

    /// <inheritdoc/>
    public FileReadStatus TryRead(string filePath, int maxLength, out string text)
    {
        text = Read(filePath) ?? "";
        // Read gives null for a missing key, which has become empty text by now; asking for the
        // key tells a missing record from an empty one.
        if (!_preferences.HasKey(filePath))
        {
            return FileReadStatus.Missing;
        }

        return text.Length > maxLength ? FileReadStatus.TooLarge : FileReadStatus.Read;
    }

    /// <inheritdoc/>
    public bool IsFileExists(string filePath) => _preferences.HasKey(filePath);

    /// <inheritdoc/>
    public bool Delete(string filePath)
    {
        _preferences.DeleteKey(filePath);
        return _preferences.Save();
    }

    /// <inheritdoc/>
    public bool Move(string sourcePath, string destinationPath)
    {
        if (!_preferences.HasKey(sourcePath))
        {
            // Leaves before the destination is touched, so a missing source cannot overwrite it.
            return false;
        }

        // One store, one file: both keys change in the same write.
        _preferences.SetString(destinationPath, _preferences.GetString(sourcePath));
        _preferences.DeleteKey(sourcePath);
        return _preferences.Save();
    }

    /// <inheritdoc/>
    public void SyncFolder(string folderPath)
    {
    }

    /// <inheritdoc/>
    public string? KeepAside(string filePath, out string? error)
    {
        error = null;
        if (!_preferences.HasKey(filePath))
        {
            error = "nothing is there";
            return null;
        }

        // Has no upper limit, unlike the file version; it ends at the first free name.
        for (var copy = 1; ; copy++)
        {
            var target = FileDataStreamer.BadCopyPath(filePath, copy);
            if (!_preferences.HasKey(target))
            {
                return Move(filePath, target) ? target : null;
            }
        }
    }
}
