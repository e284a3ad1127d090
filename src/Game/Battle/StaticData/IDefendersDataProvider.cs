using Defenders;
using Engine.Rendering;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;
using Progression;

namespace StaticData;

/// <summary>The defender kinds: icons, prices, upgrades, templates, stats and abilities.</summary>
public interface IDefendersDataProvider
{
    void Initialize();

    Sprite? GetDefenderIcon(DefenderType defenderType);

    /// <summary>A copy of the configured price.</summary>
    GameResource? GetDefenderPrice(DefenderType defenderType);

    BattleUpgradeData? GetDefenderUpgradeData(DefenderType defenderType, int currentLevel);

    TowerDefender? GetDefenderPrefab(DefenderType defenderType, int level);

    List<StatSet> GetDefenderStats(DefenderType defenderType);

    Identifier GetDefenderAbilityId(DefenderType defenderType);
}
