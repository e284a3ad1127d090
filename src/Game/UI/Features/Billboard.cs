using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace OstrumDev.Features;

/// <summary>Faces the way the main camera faces, when it turns active and, optionally, every frame.</summary>
public class Billboard : Component
{
    [Authored] internal bool _updateAllTime;
    [Authored] internal Vector3 _axis;
    [Authored] internal Camera? _camera;

    protected override void OnCreate() => _camera ??= Camera.Main;

    protected override void OnEnable() => Face();

    protected override void OnUpdate()
    {
        if (_updateAllTime)
        {
            Face();
        }
    }

    private void Face()
    {
        if (_camera is { IsAlive: true } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
