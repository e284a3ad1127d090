using Engine.Logging;
using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>The live records by id, in the order they were first put.</summary>
public class SaveDataProvider : ISaveDataProvider
{
    /// <inheritdoc/>
    public Dictionary<string, RootSaveData> AllData { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public void SetData<TData>(TData data, string id)
        where TData : RootSaveData => AllData[id] = data;

    /// <inheritdoc/>
    public RootSaveData? GetData(string id)
    {
        if (AllData.TryGetValue(id, out var data))
        {
            return data;
        }

        Log.Warning("Data of type '" + id + "' not found in the provider.");
        return null;
    }
}
