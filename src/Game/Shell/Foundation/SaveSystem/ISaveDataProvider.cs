using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>The in-memory store of live records.</summary>
public interface ISaveDataProvider
{
    /// <summary>Every live record by its id.</summary>
    Dictionary<string, RootSaveData> AllData { get; }

    /// <summary>Puts or replaces the record under <paramref name="id"/>.</summary>
    void SetData<TData>(TData data, string id)
        where TData : RootSaveData;

    /// <summary>The record of <paramref name="id"/>, or null with a warning.</summary>
    RootSaveData? GetData(string id);
}
