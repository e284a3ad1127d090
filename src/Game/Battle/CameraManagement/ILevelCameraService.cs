using Engine.Rendering;
using Engine.Scenes;

namespace CameraManagement;

/// <summary>Switches the level between its meta and battle cameras, blending from one to the other.</summary>
public interface ILevelCameraService : IMainCamera
{
    /// <summary>The camera chosen last.</summary>
    LevelCameraId CurrentCameraId { get; }

    /// <summary>Switches to a fresh camera of <paramref name="cameraId"/>, blending from the current one.</summary>
    void SetCamera(LevelCameraId cameraId);

    /// <summary>Makes the current camera follow <paramref name="target"/>.</summary>
    void SetCurrentFollow(Transform target);

    /// <summary>Sets when the brain moves the view.</summary>
    void SetUpdateMethod(CameraUpdateMethod updateMethod);
}
