using Engine.Scenes;

namespace CameraManagement;

/// <summary>A level camera that can follow a target and be switched on and off.</summary>
public interface ICamera
{
    /// <summary>Follows <paramref name="target"/>.</summary>
    void SetTarget(Transform target);

    /// <summary>Makes this camera live.</summary>
    void Enable();

    /// <summary>Makes this camera idle.</summary>
    void Disable();
}
