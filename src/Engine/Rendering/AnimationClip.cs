using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A small transform animation: curves over normalized time (0..1) for offset, turn and scale of the target,
/// a length in seconds, looping or not, and events at normalized times.
/// </summary>
public sealed class AnimationClip
{
    private float _length = 1f;

    /// <summary>A clip of <paramref name="length"/> seconds without curves (the rest pose).</summary>
    public AnimationClip(string name, float length = 1f, bool loop = true)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>Seconds one pass takes at speed 1; must be finite and above 0.</summary>
    public float Length
    {
        get => _length;
        set
        {
            if (!Finite.IsPositive(value))
            {
                RefusedSetting.Report("clip " + Name, "length", value, _length);
                return;
            }

            _length = value;
        }
    }

    /// <summary>Whether the clip starts again at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>World units added to x; null keeps 0.</summary>
    public AnimationCurve? OffsetX { get; set; }

    /// <summary>World units added to y; null keeps 0.</summary>
    public AnimationCurve? OffsetY { get; set; }

    /// <summary>Degrees turned about z; null keeps 0.</summary>
    public AnimationCurve? Rotation { get; set; }

    /// <summary>Scale factors; null keeps 1.</summary>
    public AnimationCurve? ScaleX { get; set; }

    /// <summary>Scale factor along y; null keeps 1.</summary>
    public AnimationCurve? ScaleY { get; set; }

    /// <summary>Named events raised at normalised times as the clip plays.</summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>Adds an event <paramref name="name"/> at <paramref name="normalizedTime"/> (0..1) and returns the clip.</summary>
    public AnimationClip AddEvent(float normalizedTime, string name)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f || normalizedTime > 1f)
        {
            Log.Error("Rendering: clip " + Name + " event '" + name + "' at " + normalizedTime + " is outside 0..1; clamped.");
            normalizedTime = float.IsFinite(normalizedTime) ? Mathf.Clamp01(normalizedTime) : 0f;
        }

        Events.Add(new AnimationEvent(normalizedTime, name));
        return this;
    }

    /// <summary>The pose at normalized time <paramref name="t"/> of one pass.</summary>
    public AnimationPose Sample(float t) => new(
        OffsetX?.Evaluate(t) ?? 0f,
        OffsetY?.Evaluate(t) ?? 0f,
        Rotation?.Evaluate(t) ?? 0f,
        ScaleX?.Evaluate(t) ?? 1f,
        ScaleY?.Evaluate(t) ?? 1f);
}
