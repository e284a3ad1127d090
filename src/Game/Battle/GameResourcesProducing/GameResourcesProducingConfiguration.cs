using Progression;

namespace GameResourcesProducing;

/// <summary>Mana production: the base rate and the mana-income upgrade.</summary>
[Serializable]
public sealed class GameResourcesProducingConfiguration
{
    /// <summary>Mana per second at the base level.</summary>
    public float ManaProductionRate;

    public ResourceProductionProgressData ProductionUpgradeData = new();
}
