using Engine.Storage;

namespace Korvex.SaveLoadSystem;

/// <summary>Record texts in the engine's preferences store, keyed by path; an alternative to files.</summary>
public class PlayerPrefsDataStreamer : IDataFileStreamer
{
    private readonly PreferencesStore _preferences;

    public PlayerPrefsDataStreamer(PreferencesStore preferences) => _preferences = preferences;

    /// <inheritdoc/>
    public void Write(string filePath, string data)
    {
        _preferences.SetString(filePath, data);
        _preferences.Save();
    }

    /// <inheritdoc/>
    public string? Read(string filePath) => _preferences.HasKey(filePath) ? _preferences.GetString(filePath) : null;

    /// <inheritdoc/>
    public bool IsFileExists(string filePath) => _preferences.HasKey(filePath);

    /// <inheritdoc/>
    public void Delete(string filePath) => _preferences.DeleteKey(filePath);

    /// <inheritdoc/>
    public void KeepAside(string filePath)
    {
        if (_preferences.HasKey(filePath))
        {
            _preferences.SetString(filePath + FileDataStreamer.BadFileSuffix, _preferences.GetString(filePath));
            _preferences.DeleteKey(filePath);
            _preferences.Save();
        }
    }
}
