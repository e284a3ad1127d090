using System.Numerics;
using CameraManagement;
using Engine.Physics;
using Engine.Reactive;
using Engine.Time;
using InputManagement;
using R3;
using StaticData;
using Tower;

namespace TowerDragging;

/// <summary>
/// Reorders the tower by finger on the meta screen: the touched block follows the finger, the list is reordered as
/// the nearest slot changes, the hint marks the landing slot, and on release the block slides into it.
/// </summary>
public sealed class TowerBlocksDragger : ITowerBlocksDragger, IDisposable
{
    private const float RAYCAST_DISTANCE = 100f;

    private readonly IInputSystem _inputSystem;
    private readonly IMainCamera _mainCamera;
    private readonly ITowerBlocksPositionProcessor _towerBlocksPositionProcessor;
    private readonly ITowerBlocksProvider _towerBlocksProvider;
    private readonly ITowerDataProvider _towerDataProvider;
    private IDisposable? _updateDisposable;
    private DefenderTowerBlock? _currentBlock;

    private readonly PhysicsWorld _physicsWorld;
    private readonly FrameProvider _frameProvider;
    private readonly Action _tryGetBlockToDrag;
    private readonly Action _releaseBlockToDrag;
    private bool _inputSubscribed;

    public TowerBlocksDragger(
        IInputSystem inputSystem,
        IMainCamera mainCamera,
        ITowerBlocksPositionProcessor towerBlocksPositionProcessor,
        ITowerBlocksProvider towerBlocksProvider,
        ITowerDataProvider towerDataProvider,
        EngineLoop loop)
    {
        _inputSystem = inputSystem;
        _mainCamera = mainCamera;
        _towerBlocksPositionProcessor = towerBlocksPositionProcessor;
        _towerBlocksProvider = towerBlocksProvider;
        _towerDataProvider = towerDataProvider;
        _physicsWorld = loop.GetModule<PhysicsWorld>();
        _frameProvider = loop.GetModule<ReactiveModule>().FrameProvider;
        _tryGetBlockToDrag = TryGetBlockToDrag;
        _releaseBlockToDrag = ReleaseBlockToDrag;
    }

    public event Action<DefenderTowerBlock>? BlockStartDrag;

    public event Action? BlockEndDrag;

    public DefenderTowerBlock? CurrentDraggedBlock => _currentBlock;

    /// <summary>The block under the last touch, or null when it touched none; the sell area sells this one.</summary>
    public DefenderTowerBlock? LastSelectedBlock { get; private set; }

    public void Initialize() => _towerBlocksProvider.ListChanged += OnTowerBlocksListChanged;

    public void SetEnabled(bool enabled)
    {
        ReleaseBlockToDrag();
        if (enabled)
        {
            _updateDisposable ??= Observable.EveryUpdate(_frameProvider).Subscribe(this, static (_, dragger) => dragger.UpdateDrag());

            // Enabling twice must not make one touch start two drags.
            if (!_inputSubscribed)
            {
                _inputSubscribed = true;
                _inputSystem.OnTouch += _tryGetBlockToDrag;
                _inputSystem.OnRelease += _releaseBlockToDrag;
            }

            return;
        }

        Unsubscribe();
    }

    /// <summary>
    /// Stops listening. The input and the frame stream live for the whole run, so a level scene unloaded while the
    /// meta screen is up must not leave this dragger behind. The scene is going away, so a held block is only
    /// forgotten: nothing of the tower is touched or saved any more.
    /// </summary>
    public void Dispose()
    {
        Unsubscribe();
        _currentBlock = null;
        LastSelectedBlock = null;
    }

    private void TryGetBlockToDrag()
    {
        var point = TouchWorldPoint();
        var hit = _physicsWorld.Raycast(new Vector2(point.X, point.Y), Vector2.Zero, RAYCAST_DISTANCE, _towerDataProvider.GetTowerInteractionData().TowerLayerMask);
        var block = hit.SceneObject?.GetComponent<DefenderTowerBlock>();
        if (block is not null && !_towerBlocksProvider.Contains(block))
        {
            // Only a block of the tower can be reordered in it or sold from it.
            block = null;
        }

        if (block is not null)
        {
            _currentBlock = block;
            block.Draggable?.Select();
            _towerBlocksProvider.GetTowerHintBlock().Displayer?.Show();
            BlockStartDrag?.Invoke(block);
        }

        LastSelectedBlock = block;
    }

    private void UpdateDrag()
    {
        var block = _currentBlock;
        if (block is null)
        {
            return;
        }

        var point = TouchWorldPoint();
        var index = _towerBlocksPositionProcessor.GetTowerBlockIndexByPosition(new Vector2(point.X, point.Y));
        block.Draggable?.SetDragPosition(new Vector3(point.X, point.Y, 0f));
        _towerBlocksProvider.SetBlockIndex(index, block);
        _towerBlocksProvider.GetTowerHintBlock().SetPosition(new Vector3(_towerBlocksPositionProcessor.GetTowerBlockPositionByIndex(index), 0f));
    }

    private void ReleaseBlockToDrag()
    {
        var block = _currentBlock;
        if (block is null)
        {
            return;
        }

        block.Draggable?.Deselect();
        _currentBlock = null;
        _towerBlocksProvider.Refresh();
        _towerBlocksProvider.GetTowerHintBlock().Displayer?.Hide();
        BlockEndDrag?.Invoke();
    }

    private void OnTowerBlocksListChanged()
    {
        // Sold while held: the drag ends with it.
        if (_currentBlock is not null && !_towerBlocksProvider.Contains(_currentBlock))
        {
            ReleaseBlockToDrag();
        }
    }

    private void Unsubscribe()
    {
        _updateDisposable?.Dispose();
        _updateDisposable = null;
        _inputSubscribed = false;
        _inputSystem.OnTouch -= _tryGetBlockToDrag;
        _inputSystem.OnRelease -= _releaseBlockToDrag;
    }

    private Vector3 TouchWorldPoint() => _mainCamera.MainCamera.ScreenToWorldPoint(_inputSystem.TouchScreenPosition);
}
