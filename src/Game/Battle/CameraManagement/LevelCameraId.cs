namespace CameraManagement;

/// <summary>The level's virtual cameras.</summary>
public enum LevelCameraId
{
    None = 0,
    MetaCamera = 1,
    BattleCamera = 2,
}
