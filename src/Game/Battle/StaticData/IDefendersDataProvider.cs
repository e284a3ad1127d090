using Defenders;
using Engine.Rendering;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;
using Progression;

namespace StaticData;

/// <summary>The defender kinds: icons, prices, upgrades, templates, stats and abilities.</summary>
public interface IDefendersDataProvider
{
    /// <summary>Loads the defender configurations and resolves their stats.</summary>
    void Initialize();

    /// <summary>The icon of <paramref name="defenderType"/>, or null.</summary>
    Sprite? GetDefenderIcon(DefenderType defenderType);

    /// <summary>A copy of the configured price.</summary>
    GameResource? GetDefenderPrice(DefenderType defenderType);

    /// <summary>The upgrade after <paramref name="currentLevel"/>, or null for an unknown kind.</summary>
    BattleUpgradeData? GetDefenderUpgradeData(DefenderType defenderType, int currentLevel);

    /// <summary>The template of <paramref name="defenderType"/> at <paramref name="level"/>, or null with a log line.</summary>
    TowerDefender? GetDefenderPrefab(DefenderType defenderType, int level);

    /// <summary>The stats of <paramref name="defenderType"/>, empty when unknown.</summary>
    List<StatSet> GetDefenderStats(DefenderType defenderType);

    /// <summary>The ability of <paramref name="defenderType"/>, or the empty id.</summary>
    Identifier GetDefenderAbilityId(DefenderType defenderType);
}
