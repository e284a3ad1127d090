/*
 * Names the keys of single assets as constants, so callers need not repeat the text.
 */
namespace AssetManagement;

/// <summary>Keys of the single configuration assets.</summary>
public static class AssetPath
{
    public const string TowerConfiguration = "TowerConfiguration";
    /// <summary>
    /// The value differs from the constant's name, so look the asset up by the value.
    /// </summary>
    public const string DefenderSystemConfiguration = "DefendersConfiguration";
    public const string GameResourcesProducingConfig = "GameResourcesProductionConfiguration";
    public const string EnemySystemConfiguration = "EnemySystemConfiguration";
    public const string GameRewardedsConfig = "GameRewardedsConfiguration";
    public const string PlayerConfiguration = "PlayerConfiguration";
}
