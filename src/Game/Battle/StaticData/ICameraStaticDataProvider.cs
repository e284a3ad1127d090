using CameraManagement;

namespace StaticData;

/// <summary>The level camera templates by camera id.</summary>
public interface ICameraStaticDataProvider
{
    void Initialize();

    LevelCamera? GetCameraPrefabById(LevelCameraId cameraId);
}
