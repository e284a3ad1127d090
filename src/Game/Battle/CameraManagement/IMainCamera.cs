using Engine.Rendering;

namespace CameraManagement;

/// <summary>The level's rendering camera, for screen-to-world conversions.</summary>
public interface IMainCamera
{
    /// <summary>The camera the level is drawn with.</summary>
    Camera MainCamera { get; }
}
