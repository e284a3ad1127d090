using ADS.Data;
using OstrumDev.IdentifierSystem;

namespace StaticData;

/// <summary>The rewarded offers by id.</summary>
public interface IGameRewardedsDataProvider
{
    void Initialize();

    RWResourceAdderData? GetRWResourceAdderData(Identifier id);

    CyclicRWResourceAdderData? GetCyclicRWResourceAdderData(Identifier id);
}
