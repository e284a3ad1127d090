using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace TowerDragging;

/// <summary>
/// Moves a block's visual: at once, or sliding from where it was shown. A selected (dragged) block ignores slot
/// moves, so only the finger moves it.
/// </summary>
public class TowerBlockDraggable : Component
{
    private const float SamePositionSqr = 1e-10f;

    [Authored]
    private Transform? _dragTransform;

    [Authored]
    private SceneObject? _selectionDisplayer;

    [Authored]
    private float _moveDuration = 0.2f;

    [Authored]
    private Ease _moveEase = Ease.OutQuad;

    private bool _isSelected;

    public bool IsSelected => _isSelected;

    /// <summary>The moved transform, the block's own when none was set.</summary>
    public Transform DragTransform => _dragTransform ?? Transform;

    /// <summary>Sets the moved transform and the selection highlight (templates are built in code).</summary>
    public void Setup(Transform? dragTransform, SceneObject? selectionDisplayer)
    {
        _dragTransform = dragTransform;
        _selectionDisplayer = selectionDisplayer;
    }

    public void Initialize() => _selectionDisplayer?.SetActive(false);

    public void Select()
    {
        _isSelected = true;
        _selectionDisplayer?.SetActive(true);
    }

    public void Deselect()
    {
        _isSelected = false;
        _selectionDisplayer?.SetActive(false);
    }

    public void SetDragPosition(Vector3 position) => DragTransform.Position = position;

    public void SetPosition(Vector3 position)
    {
        if (Ignores(position))
        {
            return;
        }

        StopSlide();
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
        StopSlide();
        drag.Position = position;
        var parent = drag.Parent;
        var localTarget = drag.LocalPosition;
        drag.LocalPosition = parent is null ? origin : parent.InverseTransformPoint(origin);
        drag.LocalMoveTo(localTarget, _moveDuration).SetEase(_moveEase).SetLink(SceneObject);
    }

    private bool Ignores(Vector3 position) =>
        _isSelected || Vector3.DistanceSquared(position, DragTransform.Position) < SamePositionSqr;

    private void StopSlide() => DragTransform.KillTweens(complete: false);
}
