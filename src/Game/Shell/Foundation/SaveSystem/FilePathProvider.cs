using Engine.Storage;

namespace Korvex.SaveLoadSystem;

/// <summary>Record files in the engine's persistent data folder.</summary>
public class FilePathProvider : IFilePathProvider
{
    private readonly PersistentDataFolder _folder;
    private readonly Dictionary<string, string> _filePathCache = new(StringComparer.Ordinal);

    public FilePathProvider(PersistentDataFolder folder) => _folder = folder;

    /// <inheritdoc/>
    public string GetFilePath(string id, string fileFormat)
    {
        if (!_filePathCache.TryGetValue(id, out var path))
        {
            // Combine refuses names that would leave the data folder.
            path = _folder.Combine(id + fileFormat);
            _filePathCache.Add(id, path);
        }

        return path;
    }
}
