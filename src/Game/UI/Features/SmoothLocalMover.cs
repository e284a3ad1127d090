using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features;

/// <summary>Moves a target smoothly to world points, in its parent's local space.</summary>
public class SmoothLocalMover : Component
{
    [Authored] internal Transform? _target;
    [Authored] internal float _moveDuration;
    [Authored] internal Ease _moveEase;
    private Tween _moveTween;

    private Transform Target => _target ?? Transform;

    public void MoveLocalFromWorld(Vector3 targetPosition)
    {
        var target = Target;
        var end = target.Parent is { } parent ? parent.InverseTransformPoint(targetPosition) : targetPosition;
        _moveTween.Kill();
        _moveTween = target.LocalMoveTo(end, _moveDuration).SetEase(_moveEase);
    }

    /// <summary>Jumps at once; a running move is left to the next <see cref="MoveLocalFromWorld"/>.</summary>
    public void SetWorldPositionImmediate(Vector3 worldPosition) => Target.Position = worldPosition;
}
