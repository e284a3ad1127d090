/*
 * Combines up to three shakes of one transform, for scale, rotation and position, into a single
 * sequence. The enable flags are checked once, inside CreateTween, and each enabled channel is
 * inserted at time zero so that the shakes overlap. The public factory methods build one channel
 * each from whatever settings they are given, without looking at the flags. They share Configure,
 * which sets ease and delay on the inner tween.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>Recipe of shakes of scale, rotation and position, started together.</summary>
[Serializable]
public class ShakePreset
{
    public bool isShakeScaleEnabled;
    public ShakeSettings shakeScaleSettings = new();
    public bool isShakeRotationEnabled;
    public ShakeSettings shakeRotationSettings = new();
    public bool isShakePositionEnabled;
    public ShakeSettings shakePositionSettings = new();

    /// <summary>A sequence of the enabled shakes; it starts playing at once.</summary>
    public virtual Tween CreateTween(Transform transform, Action? onAnimationEndCallback)
    {
        // Each call builds a new sequence, so a flag switched later counts only from the next call
        // on.
        var sequence = Tween.Sequence();
        if (isShakeScaleEnabled)
        {
            sequence.Insert(0f, CreateShakeScaleTween(transform, shakeScaleSettings));
        }

        if (isShakeRotationEnabled)
        {
            sequence.Insert(0f, CreateShakeRotationTween(transform, shakeRotationSettings));
        }

        if (isShakePositionEnabled)
        {
            sequence.Insert(0f, CreateShakePositionTween(transform, shakePositionSettings));
        }

        // Completion is reported for the sequence as a whole, however many channels were inserted.
        return sequence.OnComplete(onAnimationEndCallback);
    }

    /// <summary>
    /// The last two arguments are the same constants in all three factories, so ShakeSettings
    /// cannot vary them.
    /// </summary>
    public Tween CreateShakeScaleTween(Transform transform, ShakeSettings settings) =>
        Configure(transform.ShakeScale(settings.duration, settings.strength, settings.vibrato, 90f, true), settings);

    public Tween CreateShakeRotationTween(Transform transform, ShakeSettings settings) =>
        Configure(transform.ShakeRotation(settings.duration, settings.strength, settings.vibrato, 90f, true), settings);

    public Tween CreateShakePositionTween(Transform transform, ShakeSettings settings) =>
        Configure(transform.ShakePosition(settings.duration, settings.strength, settings.vibrato, 90f, true), settings);

    public void EnableShakeScale() => isShakeScaleEnabled = true;

    public void DisableShakeScale() => isShakeScaleEnabled = false;

    public void EnableShakeRotation() => isShakeRotationEnabled = true;

    public void DisableShakeRotation() => isShakeRotationEnabled = false;

    public void EnableShakePosition() => isShakePositionEnabled = true;

    public void DisableShakePosition() => isShakePositionEnabled = false;

    private static Tween Configure(Tween tween, ShakeSettings settings) => tween.SetEase(settings.curve).SetDelay(settings.delay);

    /// <summary>One shake channel.</summary>
    [Serializable]
    public class ShakeSettings
    {
        public Vector3 strength = Vector3.One;
        public int vibrato = 10;
        public ChangableFloat delay = new();
        /// <summary>
        /// Drawn anew for each tween when it is a range, so channels with equal settings may still
        /// differ in length.
        /// </summary>
        public ChangableFloat duration = 0.3f;
        public ChangableCurve curve = new();
    }
}
