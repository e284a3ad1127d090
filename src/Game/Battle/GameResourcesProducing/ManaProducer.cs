using Engine.Logging;
using Engine.Reactive;
using Engine.Time;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using R3;
using StaticData;

namespace GameResourcesProducing;

/// <summary>
/// The battle's mana income: every frame of the battle it adds rate × scaled delta time to a fraction and credits
/// the whole units to the level's own mana. The income level is saved in "Progress".
/// </summary>
public sealed class ManaProducer : IManaProducer, IDisposable
{
    private readonly ISessionGameResourcesProvider _gameResourcesProvider;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider;
    private readonly ISaveLoadSystem _saveLoadSystem;
    private float _productionRate;
    private float _accumulatedManaValue;
    private IDisposable? _productionDisposable;

    private readonly GameTime _time;
    private readonly FrameProvider _frameProvider;

    public ManaProducer(
        ISessionGameResourcesProvider gameResourcesProvider,
        IGameResourcesDataProvider gameResourcesDataProvider,
        ISaveLoadSystem saveLoadSystem,
        EngineLoop loop)
    {
        _gameResourcesProvider = gameResourcesProvider;
        _gameResourcesDataProvider = gameResourcesDataProvider;
        _saveLoadSystem = saveLoadSystem;
        _time = loop.Time;
        _frameProvider = loop.GetModule<ReactiveModule>().FrameProvider;
    }

    public int Level { get; private set; }

    public event Action? ProductionRateChanged;

    /// <summary>Raised every producing frame with the fraction towards the next unit, 0 to 1.</summary>
    public event Action<float>? ManaProductionTick;

    /// <summary>Takes the saved income level (and writes it back, as every level change does).</summary>
    public void Initialize()
    {
        var level = Progress()?.LevelUpgrades.ManaProducingLevel ?? 0;
        if (level < 0)
        {
            // Below 0 the price curve gives free upgrades.
            Log.Warning("ManaProducer: the saved mana-income level " + level + " is below 0; it is read as 0.");
            level = 0;
        }

        SetProducingRateLevel(level);
    }

    public void StartProducing()
    {
        // A second start must not double the income or lose the first subscription.
        _productionDisposable ??= Observable.EveryUpdate(_frameProvider).Subscribe(this, static (_, producer) => producer.Tick());
    }

    public void StopProducing()
    {
        _productionDisposable?.Dispose();
        _productionDisposable = null;
    }

    public float GetProducingRate() => _productionRate;

    public void SetProducingRateLevel(int level)
    {
        Level = level;
        _productionRate = _gameResourcesDataProvider.GetManaProductionRate() + _gameResourcesDataProvider.GetManaProducingUpgradeData(Level - 1).Rate;
        if (Progress() is { } progress)
        {
            progress.LevelUpgrades.ManaProducingLevel = Level;
            _saveLoadSystem.Save<ProgressData>(SaveDataIds.Progress);
        }

        ProductionRateChanged?.Invoke();
    }

    /// <summary>The frame stream outlives the level scene, so production ends with the scene even mid-battle.</summary>
    public void Dispose() => StopProducing();

    private void Tick()
    {
        _accumulatedManaValue += _productionRate * _time.DeltaTime;
        var whole = (int)MathF.Floor(_accumulatedManaValue);
        if (whole > 0)
        {
            _gameResourcesProvider.GetSessionResource(GameResourceId.Mana).Count.Value += whole;
            _accumulatedManaValue -= whole;
        }

        ManaProductionTick?.Invoke(Math.Clamp(_accumulatedManaValue, 0f, 1f));
    }

    private ProgressData? Progress() => _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress);
}
