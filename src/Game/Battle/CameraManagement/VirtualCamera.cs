using Engine.Scenes;
using BlendedCamera = Engine.Rendering.VirtualCamera;

namespace CameraManagement;

/// <summary>A level camera over one of the blender's virtual cameras.</summary>
public class VirtualCamera : LevelCamera
{
    [Authored]
    private BlendedCamera? _camera;

    public BlendedCamera? Camera => _camera;

    /// <summary>Sets the blender camera (templates are built in code).</summary>
    public void SetCamera(BlendedCamera camera) => _camera = camera;

    public override void SetTarget(Transform target) => _camera?.SetTarget(target);
}
