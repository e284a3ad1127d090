using System.Numerics;
using Engine.Scenes;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;

namespace TowerDragging;

/// <summary>
/// Moves a block: the drag transform jumps, and the smooth mover slides the block's visual after it from where it
/// was shown. A selected (dragged) block ignores slot moves, so only the finger moves it.
/// </summary>
public class TowerBlockDraggable : Component
{
    private const float SamePositionSqr = 1e-10f;

    [Authored]
    private Transform? _dragTransform;

    [Authored]
    private BaseDisplayer? _selectionDisplayer;

    [Authored]
    private SmoothLocalMover? _localMover;

    private bool _isSelected;

    public bool IsSelected => _isSelected;

    /// <summary>The transform that is moved, the block's own when none was set.</summary>
    public Transform DragTransform => _dragTransform ?? Transform;

    /// <summary>Sets the moved transform, the highlight and the visual's mover (templates are built in code).</summary>
    public void Setup(Transform dragTransform, BaseDisplayer? selectionDisplayer, SmoothLocalMover? localMover)
    {
        _dragTransform = dragTransform;
        _selectionDisplayer = selectionDisplayer;
        _localMover = localMover;
    }

    public void Initialize() => _selectionDisplayer?.Initialize();

    public void Select()
    {
        _isSelected = true;
        _selectionDisplayer?.Show();
    }

    public void Deselect()
    {
        _isSelected = false;
        _selectionDisplayer?.Hide();
    }

    public void SetDragPosition(Vector3 position) => DragTransform.Position = position;

    public void SetPosition(Vector3 position)
    {
        if (Ignores(position))
        {
            return;
        }

        DragTransform.Position = position;
    }

    /// <summary>Puts the block at <paramref name="position"/> and slides its visual there from where it was shown.</summary>
    public void SetPositionSmooth(Vector3 position)
    {
        if (Ignores(position))
        {
            return;
        }

        var drag = DragTransform;
        var origin = drag.Position;
        drag.Position = position;
        if (_localMover is null)
        {
            return;
        }

        _localMover.SetWorldPositionImmediate(origin);
        _localMover.MoveLocalFromWorld(position);
    }

    private bool Ignores(Vector3 position) =>
        _isSelected || Vector3.DistanceSquared(position, DragTransform.Position) < SamePositionSqr;
}
