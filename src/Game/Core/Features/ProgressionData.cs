using System.Globalization;
using Engine.Logging;

namespace OstrumDev.Features;

/// <summary>The per-level value formula behind every price, production rate and stat bonus.</summary>
[Serializable]
public class ProgressionData
{
    /// <summary>The first increment; not an upper bound despite its name.</summary>
    public float ValueCap;

    /// <summary>How much the increment grows at each growth point.</summary>
    public float IncreaseStep;

    /// <summary>Step indices that are whole multiples of this are growth points.</summary>
    public float IncreaseDivisor;

    /// <summary>When false, one more step is counted for every level.</summary>
    public bool StartFromZero = true;

    /// <summary>The highest level the formula sums up to; a higher one is evaluated at this level.</summary>
    public const int MaxLevel = 100_000;

    /// <summary>The value at <paramref name="level"/>; callers pass the next upgrade level.</summary>
    public float GetValueByLevel(int level) => GetValueByLevel(level, ValueCap, IncreaseStep, IncreaseDivisor, StartFromZero);

    /// <summary>The same formula over explicit arguments.</summary>
    public static float GetValueByLevel(int level, float cap, float step, float divisor, bool startFromZero)
    {
        if (level > MaxLevel)
        {
            // Levels come from saves; a damaged one must not spin this loop for billions of steps.
            Log.Warning("ProgressionData: level " + level.ToString(CultureInfo.InvariantCulture) + " is beyond " + MaxLevel.ToString(CultureInfo.InvariantCulture) + "; the value of that level is used.");
            level = MaxLevel;
        }

        var steps = startFromZero ? level : level + 1;
        var increment = cap;
        var sum = 0f;
        for (var i = 0; i < steps; i++)
        {
            // Single-precision remainder on purpose: a divisor of 0 gives NaN, so the increment never grows.
            if ((float)i % divisor == 0f)
            {
                increment += step;
            }

            sum += increment;
        }

        return sum;
    }
}
