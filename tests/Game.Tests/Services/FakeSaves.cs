using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Services;

/// <summary>The three live records in memory; every save is noted with a snapshot of what it wrote.</summary>
internal sealed class FakeSaves : ISaveLoadSystem
{
    public SettingsData Settings { get; } = new();

    public ProgressData Progress { get; } = new();

    public ResourcesData Resources { get; } = new();

    /// <summary>Each save: the record id and, for "Progress", the attempt counter; for "Settings", the quality level.</summary>
    public List<(string Id, int Value)> Saves { get; } = new();

    public void Save<TData>(string id)
        where TData : RootSaveData =>
        Saves.Add((id, id switch
        {
            SaveDataIds.Progress => Progress.Analytics.LevelAttempts,
            SaveDataIds.Settings => Settings.QualitySettings,
            _ => 0,
        }));

    public void SaveAll()
    {
    }

    public TData? GetData<TData>(string id)
        where TData : RootSaveData => id switch
        {
            SaveDataIds.Settings => Settings as TData,
            SaveDataIds.Progress => Progress as TData,
            SaveDataIds.Resources => Resources as TData,
            _ => null,
        };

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
