namespace Korvex.SaveLoadSystem;

/// <summary>What reading a record file found.</summary>
public enum FileReadStatus
{
    /// <summary>The whole text was read.</summary>
    Read,

    /// <summary>Nothing is stored under the path.</summary>
    Missing,

    /// <summary>The file is longer than any record can be; it was not read.</summary>
    TooLarge,

    /// <summary>Something is there but cannot be read: a refused access, a folder in its place, an input/output error.</summary>
    Unreadable,
}
