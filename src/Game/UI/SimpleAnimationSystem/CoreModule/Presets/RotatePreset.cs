/*
 * Turns a transform between its default rotation and that rotation plus an offset, in world or
 * local space. The preset does not remember the object's rotation: GetDefaultRotation reads one,
 * and the other methods take it as an argument. CreateTween places the start rotation itself only
 * in OnDelayEnd mode; in other modes the caller has to use SetStartValues before playing if the
 * turn is to begin there. Keep rotateSpace unchanged from reading the default to the final reset,
 * because both reads and writes follow it.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>Recipe of a turn by an offset from or to an object's default rotation (Euler degrees).</summary>
[Serializable]
public class RotatePreset
{
    /// <summary>
    /// With a default of 30 degrees on one axis and an offset of 90, FromValue turns from 120 to 30
    /// and ToValue from 30 to 120.
    /// </summary>
    public Vector3 offset;
    public SetStartValuesType setStartValues = SetStartValuesType.OnAnimationStart;
    public RotateSpace rotateSpace = RotateSpace.World;
    public AnimateType animateType = AnimateType.FromValue;
    public bool isResetValuesOnCompleted = true;
    public ChangableFloat delayTime = 0f;
    public ChangableFloat animationTime = 0.3f;
    public ChangableCurve animationCurve = Ease.InOutSine;

    /// <summary>The space the rotation is turned in.</summary>
    public enum RotateSpace
    {
        Local = 0,
        World = 1,
    }

    /// <summary>The turn, paused; start values are applied when its delay has run out, when asked for.</summary>
    public virtual Tween CreateTween(Transform transform, Vector3 defaultRotation, Action? onAnimationEndCallback)
    {
        var turn = setStartValues == SetStartValuesType.OnDelayEnd
            ? CreateTurnFromStart(transform, defaultRotation).OnStart(() => SetStartValues(transform, defaultRotation))
            : CreateBaseTween(transform, defaultRotation);
        return turn.SetEase(animationCurve)
            .SetDelay(delayTime)
            .OnComplete(() =>
            {
                // The callback comes before the reset, so it still finds the object at the end of
                // the turn. The reset matters most for ToValue, whose end lies one offset away
                // from the default.
                onAnimationEndCallback?.Invoke();
                if (isResetValuesOnCompleted)
                {
                    ResetValues(transform, defaultRotation);
                }
            })
            .Pause();
    }

    public Tween CreateBaseTween(Transform transform, Vector3 defaultRotation) =>
        rotateSpace == RotateSpace.World
            ? transform.RotateTo(Target(defaultRotation), animationTime, RotateMode.Shortest)
            : transform.LocalRotateTo(Target(defaultRotation), animationTime, RotateMode.Shortest);

    public Vector3 GetDefaultRotation(Transform transform)
    {
        var euler = rotateSpace == RotateSpace.World ? transform.EulerAngles : transform.LocalEulerAngles;
        return new Vector3(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));
    }

    public void SetStartValues(Transform transform, Vector3 defaultRotation) => Apply(transform, StartRotation(defaultRotation));

    public void ResetValues(Transform transform, Vector3 defaultRotation) => Apply(transform, defaultRotation);

    private static float Positive(float degrees)
    {
        // The remainder keeps the sign of its input: -90 stays -90 and is lifted to 270, while 450
        // becomes 90 and needs no lift.
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    private Vector3 Target(Vector3 defaultRotation) =>
        animateType == AnimateType.FromValue ? defaultRotation : defaultRotation + offset;

    private Vector3 StartRotation(Vector3 defaultRotation) =>
        animateType == AnimateType.FromValue ? defaultRotation + offset : defaultRotation;

    private void Apply(Transform transform, Vector3 euler)
    {
        if (rotateSpace == RotateSpace.World)
        {
            transform.EulerAngles = euler;
        }
        else
        {
            transform.LocalEulerAngles = euler;
        }
    }

    // The start action runs after the tween has read where it starts, so a turn that places its own start
    // must also start from that rotation.
    private Tween CreateTurnFromStart(Transform transform, Vector3 defaultRotation)
    {
        // Both ends are fixed when the tween is built, and the getter returns this start whatever
        // rotation the transform has by then.
        var start = Transform.EulerToQuaternion(StartRotation(defaultRotation));
        var end = Transform.EulerToQuaternion(Target(defaultRotation));
        var tween = rotateSpace == RotateSpace.World
            ? Tween.To(() => start, q => transform.Rotation = q, end, animationTime)
            : Tween.To(() => start, q => transform.LocalRotation = q, end, animationTime);
        return tween.SetTarget(transform);
    }
}
