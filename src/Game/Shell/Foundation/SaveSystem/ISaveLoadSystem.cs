using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>The live save records by id, and their files.</summary>
public interface ISaveLoadSystem
{
    /// <summary>Writes the live record of <paramref name="id"/> to its file.</summary>
    void Save<TData>(string id)
        where TData : RootSaveData;

    /// <summary>Writes every live record, in the store's order.</summary>
    void SaveAll();

    /// <summary>The live record of <paramref name="id"/>; null (with a warning) when there is none.</summary>
    TData? GetData<TData>(string id)
        where TData : RootSaveData;

    /// <summary>
    /// Opens a commit: the records saved until it is disposed are written when the outermost open commit ends, all
    /// together, so a crash at any instant leaves all of them as they were or all as they became.
    /// </summary>
    IDisposable BeginCommit();

    /// <summary>True while a commit is open: a record saved now is written with the others when it ends.</summary>
    bool InCommit { get; }

    /// <summary>Reads every registered record from its file; a missing or damaged file leaves the defaults.</summary>
    void Load();

    /// <summary>Replaces the record with a default one and writes it.</summary>
    void ClearData<TData>(string id)
        where TData : RootSaveData, new();

    /// <summary>Replaces every record with a default one and writes them.</summary>
    void ClearAll();
}
