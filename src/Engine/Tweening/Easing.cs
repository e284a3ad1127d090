/*
 * Turns tween progress into eased progress by switching on the ease and computing its curve. The
 * four-argument Evaluate does the work: it pins both ends, then computes the formula in place or
 * calls the private helpers for powers, elastic and bounce. The two-argument Evaluate passes NaN
 * for both shape settings, which the back and elastic curves read as a request for their defaults.
 * Function hands out delegates from a table built once at type initialisation, and those delegates
 * go through the two-argument Evaluate.
 */
namespace Engine.Tweening;

/// <summary>The standard ease curves; progress 0..1 in, eased progress out (back and elastic overshoot).</summary>
public static class Easing
{
    /// <summary>Overshoot of the back eases when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;
    /// <summary>
    /// Indexed by the numeric value of the ease, so a lookup in Function allocates nothing.
    /// </summary>
    private static readonly EaseFunction[] Functions = CreateFunctions();

    /// <summary>The eased value of <paramref name="time"/> (0..1) with the default overshoot and period.</summary>
    public static float Evaluate(Ease ease, float time) => Evaluate(ease, time, float.NaN, float.NaN);

    /// <summary>A function for <paramref name="ease"/>; the same instance every time.</summary>
    public static EaseFunction Function(Ease ease) =>
        (uint)ease < (uint)Functions.Length ? Functions[(int)ease] : Functions[0];

    /// <summary>
    /// The eased value of <paramref name="t"/>; <paramref name="overshoot"/> is the back overshoot or the elastic
    /// amplitude, <paramref name="period"/> the elastic period (NaN for the defaults).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot, float period)
    {
        // Pinning the ends gives exact results where a formula only comes close: InExpo at 0 would
        // give 2^-10, about 0.001, and OutExpo at 1 about 0.999.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                return InOut(t, 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                return InOut(t, 3);
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return InOut(t, 4);
            case Ease.InQuint:
                return Pow(t, 5);
            case Ease.OutQuint:
                return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint:
                return InOut(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                // The halves meet at t = 0.5, where 2^0 / 2 and (2 - 2^0) / 2 are both 0.5.
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f;
            case Ease.InBack:
            {
                // Only NaN selects the default. An explicit 0 is kept and reduces the curve to t
                // cubed, with no dip below 0.
                var s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
                return t * t * ((s + 1f) * t - s);
            }

            case Ease.OutBack:
            {
                var s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
                // Measures time back from the end, so u runs from -1 to 0. With the default s, t =
                // 0.5 gives 0.25 * 0.351 + 1, about 1.088, which is past the target.
                var u = t - 1f;
                return u * u * ((s + 1f) * u + s) + 1f;
            }

            case Ease.InOutBack:
            {
                var s = (float.IsNaN(overshoot) ? DefaultOvershoot : overshoot) * 1.525f;
                var u = t * 2f;
                if (u < 1f)
                {
                    return u * u * ((s + 1f) * u - s) / 2f;
                }

                // Moves u to -1..0 for the second half. At the midpoint u = -1 gives (-1 + 2) / 2
                // = 0.5, where the first half ends.
                u -= 2f;
                return (u * u * ((s + 1f) * u + s) + 2f) / 2f;
            }

            case Ease.InElastic:
                // The in curve is the out curve with time reversed and the result taken from 1, so
                // one helper serves both.
                return 1f - OutElastic(1f - t, overshoot, float.IsNaN(period) ? 0.3f : period);
            case Ease.OutElastic:
                return OutElastic(t, overshoot, float.IsNaN(period) ? 0.3f : period);
            case Ease.InOutElastic:
            {
                var p = float.IsNaN(period) ? 0.45f : period;
                // Each half plays a whole elastic curve in half the time and at half the height,
                // joined at 0.5.
                return t < 0.5f
                    ? (1f - OutElastic(1f - 2f * t, overshoot, p)) / 2f
                    : (1f + OutElastic(2f * t - 1f, overshoot, p)) / 2f;
            }

            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default:
                // Any ease without a case above is linear.
                return t;
        }
    }

    /// <summary>
    /// Multiplies power - 1 times, so a power of 1 or less returns the value unchanged.
    /// </summary>
    private static float Pow(float value, int power)
    {
        var result = value;
        for (var i = 1; i < power; i++)
        {
            result *= value;
        }

        return result;
    }

    /// <summary>
    /// The factor 2^(power - 1) makes both halves reach 0.5 in the middle. With power 2, t = 0.25
    /// gives 2 * 0.0625 = 0.125 and t = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // The period is a divisor below, so zero and negative values fall back to 0.3, also for
        // InOutElastic.
        if (period <= 0f)
        {
            period = 0.3f;
        }

        float shift;
        // Asin needs 1 / amplitude to be at most 1, so smaller amplitudes are raised to 1. Either
        // shift makes amplitude * sin equal -1 at t = 0, so the curve starts at 0.
        if (float.IsNaN(amplitude) || amplitude < 1f)
        {
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            shift = period / TwoPi * MathF.Asin(1f / amplitude);
        }

        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * TwoPi / period) + 1f;
    }

    /// <summary>
    /// Four parabolas with the same steepness; each later one is centred on its own low point.
    /// Since n equals d * d, the pieces meet at exactly 1: at t = 1 / d the first gives 1 and the
    /// second gives 0.25 + 0.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// The array is as long as the list of ease values and is indexed by value, so the values must
    /// run from 0 without gaps; a gap would throw while the type initialises.
    /// </summary>
    private static EaseFunction[] CreateFunctions()
    {
        var eases = Enum.GetValues<Ease>();
        var functions = new EaseFunction[eases.Length];
        foreach (var ease in eases)
        {
            var captured = ease;
            functions[(int)ease] = t => Evaluate(captured, t);
        }

        return functions;
    }
}
