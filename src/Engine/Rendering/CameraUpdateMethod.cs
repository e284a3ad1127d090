namespace Engine.Rendering;

/// <summary>When the camera brain moves the camera: once per frame after the late updates, or after every physics step.</summary>
public enum CameraUpdateMethod
{
    LateUpdate,
    PhysicsStep,
}
