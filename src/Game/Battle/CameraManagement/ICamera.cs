using Engine.Scenes;

namespace CameraManagement;

/// <summary>A level camera that can follow a target and be switched on and off.</summary>
public interface ICamera
{
    void SetTarget(Transform target);

    void Enable();

    void Disable();
}
