/*
 * Keeps one live ResourcesData in memory and records each save as a line of text, so a test can
 * check when the wallet is saved and with what counts. Loading, clearing and commits do nothing.
 */
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Battle.GameResourceSystem;

/// <summary>Live records in memory; every save of "Resources" is recorded as the wallet counts it would write.</summary>
internal sealed class FakeSaveLoadSystem : ISaveLoadSystem
{
    public ResourcesData Resources { get; } = new();

    public List<string> Writes { get; } = new();

    /// <summary>
    /// The line is built from Resources whatever the id or type. Counts of 5 and 2 with one pending
    /// reward give "id=5,id=2|1", with the resources' own ids.
    /// </summary>
    public void Save<TData>(string id)
        where TData : RootSaveData =>
        Writes.Add(string.Join(",", Resources.GameResources.Select(r => r.ResourceId + "=" + r.Count)) + "|" + Resources.PendingResourceReward.Count);

    public void SaveAll() => Save<ResourcesData>(SaveDataIds.Resources);

    /// <summary>
    /// Hands out the live record itself, so changes to it show in the next save. Another id, or a
    /// type that doesn't fit, gives null.
    /// </summary>
    public TData? GetData<TData>(string id)
        where TData : RootSaveData => id == SaveDataIds.Resources ? Resources as TData : null;

public bool InCommit => false;

public IDisposable BeginCommit() => R3.Disposable.Empty;

    public void Load()
    {
    }

    public void ClearData<TData>(string id)
        where TData : RootSaveData, new()
    {
    }

    public void ClearAll()
    {
    }
}
