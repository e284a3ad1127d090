namespace Korvex.SaveLoadSystem;

/// <summary>Where a record's file lives.</summary>
public interface IFilePathProvider
{
    /// <summary>The data folder + "/" + id + <paramref name="fileFormat"/>, cached per id.</summary>
    string GetFilePath(string id, string fileFormat);
}
