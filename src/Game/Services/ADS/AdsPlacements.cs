namespace ADS;

/// <summary>The two places the game shows rewarded advertisements.</summary>
public static class AdsPlacements
{
    /// <summary>The meta screen's recharging coin button.</summary>
    public const string RewardedMetaCoins = "rew_meta_coins";

    /// <summary>The battle's once-per-attempt mana button.</summary>
    public const string RewardedBattleMana = "rew_battle_mana";
}
