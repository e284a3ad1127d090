/*
 * Gives the canvas its camera in two steps: injection stores the camera service and looks up the
 * canvas on the same object, then OnCreate copies the camera over, so injection must come first.
 */
using CameraManagement;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Helpers;

/// <summary>Gives the world-space canvas on its object the level's camera.</summary>
public class WorldCanvasCameraSetter : Component
{
    private IMainCamera? _mainCamera;
    private Canvas? _canvas;

    [Inject]
    public void Construct(IMainCamera mainCamera)
    {
        _mainCamera = mainCamera;
        _canvas = SceneObject.GetComponent<Canvas>();
    }

    protected override void OnCreate()
    {
        if (_canvas is not null && _mainCamera is not null)
        {
            _canvas.Camera = _mainCamera.MainCamera;
        }
    }
}
