/*
 * Builds tweens that move an object between its default position and that position plus an offset.
 * The caller supplies the default position, which GetDefaultPosition can read, and gets back a
 * paused tween to play. Target and StartPosition choose the two ends, the CreateBaseTween
 * overloads choose the space to move in, and Place writes positions directly for start values and
 * resets. The RectTransform overloads handle anchored moves and pass the other spaces on to the
 * Transform ones.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>Recipe of a move by an offset from or to an object's default position.</summary>
[Serializable]
public class MovePreset
{
    /// <summary>
    /// With a default of (100, 0, 0) and an offset of (0, -50, 0), FromValue moves from (100, -50,
    /// 0) to (100, 0, 0); otherwise the move runs the opposite way.
    /// </summary>
    public Vector3 offset;
    /// <summary>
    /// Only OnDelayEnd makes the tweens built here place the object; for any other value the caller
    /// has to call SetStartValues if a jump to the start is wanted.
    /// </summary>
    public SetStartValuesType setStartValues = SetStartValuesType.OnAnimationStart;
    public MoveType moveType = MoveType.Local;
    public AnimateType moveTargetType = AnimateType.FromValue;
    /// <summary>
    /// With FromValue the move already ends at the default position; otherwise the reset snaps the
    /// object back by the offset.
    /// </summary>
    public bool isResetValuesOnCompleted = true;
    public ChangableFloat delayTime = 0f;
    public ChangableFloat animationTime = 0.3f;
    public ChangableCurve animationCurve = Ease.InOutSine;

    /// <summary>The space the position is moved in.</summary>
    public enum MoveType
    {
        Local = 0,
        World = 1,
        Anchored = 2,
    }

    /// <summary>A paused sequence: the start values at its start when asked for, then the delayed move.</summary>
    public virtual Tween CreateTween(Transform transform, Vector3 defaultPosition, Action? onAnimationEndCallback)
    {
        // Runs as the sequence starts, ahead of the move's own delay, so with a delay of 1 the
        // object waits that second at its start position. The setting is read when the callback
        // runs, not when the tween is built.
        var sequence = Tween.Sequence().AppendCallback(() =>
        {
            if (setStartValues == SetStartValuesType.OnDelayEnd)
            {
                SetStartValues(transform, defaultPosition);
            }
        });
        var move = CreateBaseTween(transform, defaultPosition)
            .SetEase(animationCurve)
            .SetDelay(delayTime)
            .OnComplete(CompletionAction(transform, defaultPosition, onAnimationEndCallback));
        return sequence.Append(move).Pause();
    }

    /// <summary>The anchored move itself, paused; start values are applied when its delay has run out, when asked for.</summary>
    public virtual Tween CreateTween(RectTransform rectTransform, Vector3 defaultPosition, Action? onAnimationEndCallback)
    {
        if (moveType != MoveType.Anchored)
        {
            // The cast selects the Transform overload; without it this method would call itself
            // without end.
            return CreateTween((Transform)rectTransform, defaultPosition, onAnimationEndCallback);
        }

        // Here the setting is read at build time, and the placing waits until the delay is over,
        // unlike in the Transform overload.
        var move = setStartValues == SetStartValuesType.OnDelayEnd
            ? CreateMoveFromStart(rectTransform, defaultPosition).OnStart(() => SetStartValues(rectTransform, defaultPosition))
            : CreateBaseTween(rectTransform, defaultPosition);
        return move.SetEase(animationCurve)
            .SetDelay(delayTime)
            .OnComplete(CompletionAction(rectTransform, defaultPosition, onAnimationEndCallback))
            .Pause();
    }

    /// <summary>
    /// The target is computed now, so later changes to the offset do not affect a tween already
    /// built.
    /// </summary>
    public Tween CreateBaseTween(Transform transform, Vector3 defaultPosition) => moveType switch
    {
        MoveType.Local => transform.LocalMoveTo(Target(defaultPosition), animationTime),
        MoveType.World => transform.MoveTo(Target(defaultPosition), animationTime),
        _ => CreateBaseTween(AsRect(transform), defaultPosition),
    };

    public Tween CreateBaseTween(RectTransform? rectTransform, Vector3 defaultPosition)
    {
        if (rectTransform is null)
        {
            // Reached when AsRect found no rect transform and has already logged the warning; the
            // caller goes on with a default tween.
            return default;
        }

        if (moveType != MoveType.Anchored)
        {
            // The cast avoids endless recursion; the Transform overload returns here only when the
            // move is not local or world.
            return CreateBaseTween((Transform)rectTransform, defaultPosition);
        }

        var target = Target(defaultPosition);
        return rectTransform.AnchorPosTo(new Vector2(target.X, target.Y), animationTime);
    }

    /// <summary>
    /// An anchored move gives zero here, so its default position must be read through the
    /// RectTransform overload.
    /// </summary>
    public Vector3 GetDefaultPosition(Transform transform) => moveType switch
    {
        MoveType.Local => transform.LocalPosition,
        MoveType.World => transform.Position,
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Anchored positions have two components, so Z is set to 0 and is dropped again when the
    /// position is written.
    /// </summary>
    public Vector3 GetDefaultPosition(RectTransform rectTransform) =>
        moveType == MoveType.Anchored
            ? new Vector3(rectTransform.AnchoredPosition, 0f)
            : GetDefaultPosition((Transform)rectTransform);

    public void SetStartValues(Transform transform, Vector3 defaultPosition) =>
        Place(transform, StartPosition(defaultPosition));

    public void SetStartValues(RectTransform rectTransform, Vector3 defaultPosition) =>
        Place(rectTransform, StartPosition(defaultPosition));

    public void ResetValues(Transform transform, Vector3 defaultPosition) => Place(transform, defaultPosition);

    public void ResetValues(RectTransform rectTransform, Vector3 defaultPosition) => Place(rectTransform, defaultPosition);

    /// <summary>
    /// Logs on each failed call, so a wrongly set up object can warn both when its tween is built
    /// and when it is placed.
    /// </summary>
    private static RectTransform? AsRect(Transform transform)
    {
        if (transform is RectTransform rect)
        {
            return rect;
        }

        Log.Warning("MovePreset: '" + transform.Name + "' has no rect transform, so it cannot move by its anchored position.");
        return null;
    }

    /// <summary>
    /// Mirrors StartPosition: one of the two is the default position and the other adds the offset,
    /// so both must change together.
    /// </summary>
    private Vector3 Target(Vector3 defaultPosition) =>
        moveTargetType == AnimateType.FromValue ? defaultPosition : defaultPosition + offset;

    private Vector3 StartPosition(Vector3 defaultPosition) =>
        moveTargetType == AnimateType.FromValue ? defaultPosition + offset : defaultPosition;

    /// <summary>
    /// The space is read at the time of the call, so changing moveType while a tween runs also
    /// changes where its reset writes.
    /// </summary>
    private void Place(Transform transform, Vector3 position)
    {
        switch (moveType)
        {
            case MoveType.Local:
                transform.LocalPosition = position;
                break;
            case MoveType.World:
                transform.Position = position;
                break;
            default:
                if (AsRect(transform) is { } rect)
                {
                    rect.AnchoredPosition = new Vector2(position.X, position.Y);
                }

                break;
        }
    }

    // The start action runs after the tween has read where it starts, so a move that places its own start
    // must also start from that place.
    private Tween CreateMoveFromStart(RectTransform rectTransform, Vector3 defaultPosition)
    {
        // Both ends are fixed at build time, and the getter below returns this start instead of
        // the rect's current position.
        var start = StartPosition(defaultPosition);
        var target = Target(defaultPosition);
        return Tween.To(() => new Vector2(start.X, start.Y), v => rectTransform.AnchoredPosition = v, new Vector2(target.X, target.Y), animationTime)
            .SetTarget(rectTransform);
    }

    /// <summary>
    /// The callback runs first and so sees the end position; a move it makes in the same space is
    /// overwritten by the reset. The reset flag is read on completion, not at build time.
    /// </summary>
    private Action CompletionAction(Transform transform, Vector3 defaultPosition, Action? onAnimationEndCallback) => () =>
    {
        onAnimationEndCallback?.Invoke();
        if (isResetValuesOnCompleted)
        {
            ResetValues(transform, defaultPosition);
        }
    };
}
