/*
 * Names the labels of asset sets as constants; each value repeats its constant's name, which
 * AssetPath does not do throughout.
 */
namespace AssetManagement;

/// <summary>Labels of the configuration asset sets.</summary>
public static class AssetLabels
{
    public const string CameraConfiguration = "CameraConfiguration";
    public const string Defenders = "Defenders";
    public const string GameResources = "GameResources";
    public const string EnemiesSpawnConfigs = "EnemiesSpawnConfigs";
    public const string Enemies = "Enemies";
    public const string Abilities = "Abilities";
}
