using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Colours at times 0..1, blended linearly between keys; outside the keys the end colours hold.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>A gradient through colour keys at times 0..1, in any order; no keys is plain white.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        _keys = (keys.Length == 0 ? [(0f, Color.White)] : keys).ToArray();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A gradient from <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static ColorGradient Fade(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>The colour at <paramref name="time"/>, clamped to the first and last keys.</summary>
    public Color Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var t = span > 0f ? (time - keys[i - 1].Time) / span : 1f;
                return Color.LerpUnclamped(keys[i - 1].Color, keys[i].Color, t);
            }
        }

        return keys[^1].Color;
    }
}
