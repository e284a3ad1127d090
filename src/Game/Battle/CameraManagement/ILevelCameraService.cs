using Engine.Rendering;
using Engine.Scenes;

namespace CameraManagement;

/// <summary>Switches the level between its meta and battle cameras, blending from one to the other.</summary>
public interface ILevelCameraService : IMainCamera
{
    LevelCameraId CurrentCameraId { get; }

    void SetCamera(LevelCameraId cameraId);

    void SetCurrentFollow(Transform target);

    void SetUpdateMethod(CameraUpdateMethod updateMethod);
}
