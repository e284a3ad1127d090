namespace GameResourcesProducing;

/// <summary>The battle's mana income and its saved upgrade level.</summary>
public interface IManaProducer
{
    int Level { get; }

    event Action? ProductionRateChanged;

    void Initialize();

    void StartProducing();

    void StopProducing();

    float GetProducingRate();

    /// <summary>Sets the income level and saves it.</summary>
    void SetProducingRateLevel(int level);

    /// <summary>Raised per production step with the accumulated fraction, 0 to 1.</summary>
    event Action<float>? ManaProductionTick;
}
