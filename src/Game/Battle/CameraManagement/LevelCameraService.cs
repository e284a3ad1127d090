using System.Collections;
using Engine.Injection;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using OstrumDev.Helpers;
using StaticData;

namespace CameraManagement;

/// <summary>
/// Owns the level's main camera and its brain. Selecting a camera makes a fresh one from its template where the
/// current one stands; the old one is switched off and kept for the blend plus <see cref="CAMERA_DESTROY_TIME"/>
/// seconds, so the blender can blend away from it.
/// </summary>
public class LevelCameraService : Component, ILevelCameraService
{
    public const float CAMERA_DESTROY_TIME = 2f;

    [Authored]
    private CameraBrain? _cameraBrain;

    [Authored]
    private Camera? _mainCamera;

    private LevelCameraId _currentCameraId;
    private LevelCamera? _currentCamera;
    private IObjectMaker? _instantiator;
    private ICameraStaticDataProvider? _cameraStaticDataProvider;

    /// <inheritdoc/>
    public Camera MainCamera => _mainCamera ?? throw new InvalidOperationException("The level camera service has no main camera.");

    /// <inheritdoc/>
    public LevelCameraId CurrentCameraId => _currentCameraId;

    /// <summary>The camera made by the last selection.</summary>
    public LevelCamera? CurrentCamera => _currentCamera;

    public CameraBrain? Brain => _cameraBrain;

    /// <summary>Sets the main camera and its brain (scenes are built in code).</summary>
    public void Setup(Camera mainCamera, CameraBrain cameraBrain)
    {
        _mainCamera = mainCamera;
        _cameraBrain = cameraBrain;
    }

    [Inject]
    public void Construct(IObjectMaker instantiator, ICameraStaticDataProvider cameraStaticDataProvider)
    {
        _instantiator = instantiator;
        _cameraStaticDataProvider = cameraStaticDataProvider;
    }

    /// <inheritdoc/>
    public void SetCamera(LevelCameraId cameraId)
    {
        _currentCameraId = cameraId;
        var template = _cameraStaticDataProvider?.GetCameraPrefabById(cameraId);
        if (template is null || _instantiator is null)
        {
            Log.Error("LevelCameraService: no camera template for " + cameraId + "; the view stays where it is.");
            return;
        }

        var camera = _instantiator.InstantiateTemplate(template, Transform);
        if (_currentCamera is { IsAlive: true } old)
        {
            camera.Transform.SetToTransform(old.Transform);
            old.Disable();
            var blend = _cameraBrain is null ? 0f : _cameraBrain.DefaultBlend.Time;
            StartRoutine(DestroyLater(old.SceneObject, blend + CAMERA_DESTROY_TIME));
        }

        _currentCamera = camera;
        camera.Enable();
    }

    /// <inheritdoc/>
    public void SetCurrentFollow(Transform target) => _currentCamera?.SetTarget(target);

    /// <inheritdoc/>
    public void SetUpdateMethod(CameraUpdateMethod updateMethod)
    {
        if (_cameraBrain is not null)
        {
            _cameraBrain.UpdateMethod = updateMethod;
        }
    }

    private static IEnumerator DestroyLater(SceneObject camera, float delay)
    {
        yield return new WaitSeconds(delay);
        if (camera.IsAlive)
        {
            camera.Destroy();
        }
    }
}
