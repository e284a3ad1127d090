namespace Korvex.SaveLoadSystem;

/// <summary>Reads and writes the whole text of record files.</summary>
public interface IDataFileStreamer
{
    /// <summary>Replaces the file's whole content with <paramref name="data"/>.</summary>
    void Write(string filePath, string data);

    /// <summary>The file's whole text, or null when it does not exist or cannot be read.</summary>
    string? Read(string filePath);

    /// <summary>True when a file is stored under <paramref name="filePath"/>.</summary>
    bool IsFileExists(string filePath);

    /// <summary>Removes the file when it exists.</summary>
    void Delete(string filePath);

    /// <summary>Moves a damaged file out of the way (suffix ".bad") so the next write cannot destroy it.</summary>
    void KeepAside(string filePath);
}
