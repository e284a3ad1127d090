using Engine.Rendering;
using GameResourceSystem.Data;
using Progression;

namespace StaticData;

/// <summary>Resource icons and mana production.</summary>
public interface IGameResourcesDataProvider
{
    void Initialize();

    Sprite? GetGameResourceIcon(GameResourceId id);

    float GetManaProductionRate();

    ResourceProducingUpgradeData GetManaProducingUpgradeData(int level);
}
