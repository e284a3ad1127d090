using ADS.Data;
using OstrumDev.IdentifierSystem;

namespace StaticData;

/// <summary>The rewarded offers by id.</summary>
public interface IGameRewardedsDataProvider
{
    /// <summary>Loads the rewarded offer configurations.</summary>
    void Initialize();

    /// <summary>The one-off resource offer <paramref name="id"/>, or null.</summary>
    RWResourceAdderData? GetRWResourceAdderData(Identifier id);

    /// <summary>The cyclic resource offer <paramref name="id"/>, or null.</summary>
    CyclicRWResourceAdderData? GetCyclicRWResourceAdderData(Identifier id);
}
