using Engine.Rendering;

namespace CameraManagement;

/// <summary>The level's rendering camera, for screen-to-world conversions.</summary>
public interface IMainCamera
{
    Camera MainCamera { get; }
}
