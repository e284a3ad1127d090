using Engine.Rendering;
using GameResourceSystem.Data;
using Progression;

namespace StaticData;

/// <summary>Resource icons and mana production.</summary>
public interface IGameResourcesDataProvider
{
    /// <summary>Loads the configuration.</summary>
    void Initialize();

    /// <summary>The icon of <paramref name="id"/>, or null when none is configured.</summary>
    Sprite? GetGameResourceIcon(GameResourceId id);

    /// <summary>Mana produced per second at the start of a battle.</summary>
    float GetManaProductionRate();

    /// <summary>The mana production upgrade at <paramref name="level"/>.</summary>
    ResourceProducingUpgradeData GetManaProducingUpgradeData(int level);
}
