using System.Numerics;
using CameraManagement;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;

namespace Parallax;

/// <summary>
/// Moves the background tiles against the camera's horizontal motion and moves each group's tile that left the
/// screen on the left behind the group's last one.
/// </summary>
public class ParallaxSystem : Component, IParallaxSystem
{
    [Authored]
    private float _resetXOffset;

    [Authored]
    private float _parallaxObjectSize = 1f;

    private Camera? _mainCamera;
    private Transform? _mainCameraTransform;
    private Vector2 _lastCameraPosition;
    private ParallaxObject[] _parallaxObjects = [];
    private readonly Dictionary<int, List<ParallaxObject>> _groups = new();

    /// <summary>Sets the recycling offset and the tile width (scenes are built in code).</summary>
    public void Setup(float resetXOffset, float parallaxObjectSize)
    {
        _resetXOffset = resetXOffset;
        _parallaxObjectSize = parallaxObjectSize;
    }

    [Inject]
    public void Construct(IMainCamera mainCamera)
    {
        _mainCamera = mainCamera.MainCamera;
        _mainCameraTransform = _mainCamera.Transform;
        _parallaxObjects = GetComponentsInChildren<ParallaxObject>(true);
    }

    /// <inheritdoc/>
    public void Initialize()
    {
        foreach (var tile in _parallaxObjects)
        {
            tile.GroupIndex = tile.Transform.Parent?.GetSiblingIndex() ?? 0;
            Enqueue(tile);
        }
    }

    protected override void OnUpdate()
    {
        if (_mainCameraTransform is null || _mainCamera is null)
        {
            return;
        }

        var camera = _mainCameraTransform.Position;
        if (camera.X == _lastCameraPosition.X)
        {
            return;
        }

        var displacement = _lastCameraPosition - new Vector2(camera.X, camera.Y);
        _lastCameraPosition = new Vector2(camera.X, camera.Y);
        var leftEdge = _mainCamera.ScreenToWorldPoint(new Vector3(0f, 0f, _mainCamera.NearClipPlane)).X + _resetXOffset;
        var deltaTime = Time.DeltaTime;
        foreach (var tile in _parallaxObjects)
        {
            if (tile.Transform.Position.X < leftEdge)
            {
                Enqueue(tile);
            }

            var step = displacement.X * tile.ParallaxMultiplier;
            if (!tile.StaticFollow)
            {
                step *= deltaTime;
            }

            var position = tile.Transform.Position;
            position.X += step;
            tile.Transform.Position = position;
        }
    }

    private void Enqueue(ParallaxObject tile)
    {
        if (!_groups.TryGetValue(tile.GroupIndex, out var group))
        {
            _groups[tile.GroupIndex] = group = new List<ParallaxObject>();
        }

        if (group.Count > 1)
        {
            group.RemoveAt(0);
            // The whole place of the last tile, one tile further on x: a group stays in one row whatever its tiles' heights.
            tile.Transform.Position = group[^1].Transform.Position + new Vector3(_parallaxObjectSize, 0f, 0f);
        }

        group.Add(tile);
    }
}
