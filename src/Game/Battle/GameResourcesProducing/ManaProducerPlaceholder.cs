/*
 * Keeps the mana-income level and copies it to the saved progress, while the rate stays 0 and
 * starting or stopping only flips a flag; Initialize sends the saved level through
 * SetProducingRateLevel, which writes it back and raises both events.
 */
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace GameResourcesProducing;

/// <summary>Stands in for mana production until it exists: keeps and saves the income level, produces nothing.</summary>
public sealed class ManaProducerPlaceholder : IManaProducer
{
    private readonly ISaveLoadSystem _saveLoadSystem;

    public ManaProducerPlaceholder(ISaveLoadSystem saveLoadSystem) => _saveLoadSystem = saveLoadSystem;

    public event Action? ProductionRateChanged;

    public event Action<float>? ManaProductionTick;

    public int Level { get; private set; }

    public bool Producing { get; private set; }

    public void Initialize()
    {
        Level = Progress()?.LevelUpgrades.ManaProducingLevel ?? 0;
        SetProducingRateLevel(Level);
    }

    public void StartProducing() => Producing = true;

    public void StopProducing() => Producing = false;

    public float GetProducingRate() => 0f;

    public void SetProducingRateLevel(int level)
    {
        Level = level;
        // Without loaded progress the level lives only in this object and nothing is saved, yet
        // both events below are still raised.
        if (Progress() is { } progress)
        {
            progress.LevelUpgrades.ManaProducingLevel = level;
            _saveLoadSystem.Save<ProgressData>(SaveDataIds.Progress);
        }

        ProductionRateChanged?.Invoke();
        ManaProductionTick?.Invoke(0f);
    }

    private ProgressData? Progress() => _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress);
}
