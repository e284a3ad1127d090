/*
 * Builds one sequence from up to three punch tweens on a transform, for scale, rotation and
 * position. CreateTween looks at the three enable flags when it is called and inserts the chosen
 * channels at time zero, so they run side by side instead of in a chain. Each channel's tween
 * comes from a public factory method, which can also be called alone and then ignores the flags.
 * Configure gives every channel its own ease and delay.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>Recipe of punches of scale, rotation and position, started together.</summary>
[Serializable]
public class PunchPreset
{
    public bool isPunchScaleEnabled;
    public PunchSettings punchScaleSettings = new();
    public bool isPunchRotationEnabled;
    public PunchSettings punchRotationSettings = new();
    public bool isPunchPositionEnabled;
    public PunchSettings punchPositionSettings = new();

    /// <summary>A sequence of the enabled punches; it starts playing at once.</summary>
    public virtual Tween CreateTween(Transform transform, Action? onAnimationEndCallback)
    {
        // Flags changed after this call do not reach the returned tween; with none set, the
        // sequence carries no punches.
        var sequence = Tween.Sequence();
        if (isPunchScaleEnabled)
        {
            sequence.Insert(0f, CreatePunchScaleTween(transform, punchScaleSettings));
        }

        if (isPunchRotationEnabled)
        {
            sequence.Insert(0f, CreatePunchRotationTween(transform, punchRotationSettings));
        }

        if (isPunchPositionEnabled)
        {
            sequence.Insert(0f, CreatePunchPositionTween(transform, punchPositionSettings));
        }

        // The callback sits on the sequence, so it belongs to the whole set and not to a single
        // channel.
        return sequence.OnComplete(onAnimationEndCallback);
    }

    public Tween CreatePunchScaleTween(Transform transform, PunchSettings settings) =>
        Configure(transform.PunchScale(settings.strength, settings.duration, settings.vibrato, settings.elasticity), settings);

    public Tween CreatePunchRotationTween(Transform transform, PunchSettings settings) =>
        Configure(transform.PunchRotation(settings.strength, settings.duration, settings.vibrato, settings.elasticity), settings);

    public Tween CreatePunchPositionTween(Transform transform, PunchSettings settings) =>
        Configure(transform.PunchPosition(settings.strength, settings.duration, settings.vibrato, settings.elasticity), settings);

    public void EnablePunchScale() => isPunchScaleEnabled = true;

    public void DisablePunchScale() => isPunchScaleEnabled = false;

    public void EnablePunchRotation() => isPunchRotationEnabled = true;

    public void DisablePunchRotation() => isPunchRotationEnabled = false;

    public void EnablePunchPosition() => isPunchPositionEnabled = true;

    public void DisablePunchPosition() => isPunchPositionEnabled = false;

    private static Tween Configure(Tween tween, PunchSettings settings) => tween.SetEase(settings.curve).SetDelay(settings.delay);

    /// <summary>One punch channel.</summary>
    [Serializable]
    public class PunchSettings
    {
        /// <summary>
        /// Serves as scale, rotation or position strength, depending on which factory gets the
        /// settings.
        /// </summary>
        public Vector3 strength = Vector3.One;
        public int vibrato = 10;
        public ChangableFloat elasticity = 1f;
        public ChangableFloat delay = new();
        /// <summary>
        /// Read when a factory runs, so a range gives each new tween its own draw.
        /// </summary>
        public ChangableFloat duration = 0.3f;
        public ChangableCurve curve = new();
    }
}
