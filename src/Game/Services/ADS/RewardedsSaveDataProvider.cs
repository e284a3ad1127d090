using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using OstrumDev.IdentifierSystem;

namespace ADS;

/// <summary>Typed access to the saved timers of the cyclic rewarded offers inside the live "Progress" record.</summary>
public class RewardedsSaveDataProvider
{
    private readonly ISaveLoadSystem _saveLoadSystem;
    private readonly Dictionary<int, CyclicRewardedSaveData> _cyclicRewardedsSaveData = new();
    private RewardedsSaveData _rewardedsData = new();

    public RewardedsSaveDataProvider(ISaveLoadSystem saveLoadSystem) => _saveLoadSystem = saveLoadSystem;

    /// <summary>Takes the live record's offers and maps them by id; a repeated id keeps its first entry.</summary>
    public void Initialize()
    {
        var progress = _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)
                       ?? throw new InvalidOperationException("The save records are not loaded yet.");
        _rewardedsData = progress.Rewardeds;
        _cyclicRewardedsSaveData.Clear();
        foreach (var entry in _rewardedsData.CyclicRewardeds)
        {
            if (!_cyclicRewardedsSaveData.TryAdd(entry.Id, entry))
            {
                Engine.Logging.Log.Warning("RewardedsSaveDataProvider: rewarded id " + entry.Id + " is saved twice; the first entry is used.");
            }
        }
    }

    public TimerSaveData GetCyclicRewardedTimerSaveData(Identifier id) => GetCyclicRewardedSaveData(id).TimerSaveData;

    public void Save() => _saveLoadSystem.Save<ProgressData>(SaveDataIds.Progress);

    /// <summary>The offer's entry; an unknown id gets a new, unstarted entry in the record (written with the next save).</summary>
    public CyclicRewardedSaveData GetCyclicRewardedSaveData(Identifier id)
    {
        var key = id.Value;
        if (_cyclicRewardedsSaveData.TryGetValue(key, out var entry))
        {
            return entry;
        }

        entry = new CyclicRewardedSaveData(key);
        _cyclicRewardedsSaveData.Add(key, entry);
        _rewardedsData.CyclicRewardeds.Add(entry);
        return entry;
    }
}
