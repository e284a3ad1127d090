using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>Knows which records exist and makes them with their defaults.</summary>
public interface IDataRegister
{
    /// <summary>A new map from id to a new default record, in load order.</summary>
    Dictionary<string, RootSaveData> RegisterData();

    TData RegisterData<TData>()
        where TData : RootSaveData, new();
}
