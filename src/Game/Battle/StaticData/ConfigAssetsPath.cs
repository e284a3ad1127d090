namespace StaticData;

/// <summary>Folders of the configuration assets in the authoring tools; no runtime code reads them.</summary>
public static class ConfigAssetsPath
{
    public const string ROOT = "Configs/";
    public const string PLAYER = ROOT + "Player/";
    public const string CAMERA = ROOT + "Camera/";
    public const string TOWER = ROOT + "Tower/";
    public const string DEFENDERS = ROOT + "Defenders/";
    public const string GAME_RESOURCES = ROOT + "GameResources/";
    public const string ENEMIES = ROOT + "Enemies/";
    public const string ABILITIES = ROOT + "Abilities/";
    public const string REWARDEDS = ROOT + "Rewardeds/";
}
