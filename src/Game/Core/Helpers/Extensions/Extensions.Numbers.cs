using Engine.Mathematics;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>Maps a value from one range into another; the result never leaves [newMin, newMax].</summary>
    public static float Remap(this float value, float oldMin, float oldMax, float newMin, float newMax)
    {
        var t = oldMin == oldMax ? 0f : Mathf.Clamp01((value - oldMin) / (oldMax - oldMin));
        return newMin + (newMax - newMin) * t;
    }

    /// <summary>The float remap, truncated toward zero.</summary>
    public static int Remap(this int value, int oldMin, int oldMax, int newMin, int newMax) =>
        (int)Remap((float)value, oldMin, oldMax, newMin, newMax);

    /// <summary>1 for values of 0 or less, 0 for values of 1 or more.</summary>
    public static float RemapInverse01(this int value) => (int)(1f - Mathf.Clamp01(value));

    /// <summary>True with the given probability (clamped to [0, 1]).</summary>
    public static bool RandomBool(float probability = 0.5f) => GameRandom.Range(0f, 1f) < Mathf.Clamp01(probability);

    /// <summary>1 with the given probability, else -1.</summary>
    public static int RandomSign(float probability = 0.5f) => RandomBool(probability) ? 1 : -1;

    /// <summary>A random integer in [min, max) other than <paramref name="exclusion"/>.</summary>
    public static int RandomRangeWithout(int min, int max, int exclusion)
    {
        if (exclusion < min || exclusion > max)
        {
            return GameRandom.Range(min, max);
        }

        // When the exclusion is the range's only value there is nothing else to give; never step outside the range.
        if (max - min <= 1 && exclusion == min)
        {
            return min;
        }

        var r = GameRandom.Range(min, max - 1);
        return r >= exclusion ? r + 1 : r;
    }
}
