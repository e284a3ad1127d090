using System.Numerics;

namespace Korvex.UI;

/// <summary>Points of a lemniscate of Bernoulli: the figure-eight the drag hint's hand follows.</summary>
public static class BernoulliLemniscate
{
    /// <summary>The last parameter value bound (radians).</summary>
    public const float maxRotateAngle = 6.21f;

    /// <summary>The parameter step between points.</summary>
    public const float accuracy = 0.1f;

    /// <summary>
    /// One pass of the figure around <paramref name="center"/> (x and y used) with its foci
    /// <paramref name="distanceFromFocusToCenter"/> from the centre, starting at the right end.
    /// </summary>
    public static Vector2[] GeneratePoint(Vector3 center, float distanceFromFocusToCenter)
    {
        var a = distanceFromFocusToCenter * MathF.Sqrt(2f);
        var count = 0;
        for (var t = 0f; t < maxRotateAngle; t += accuracy)
        {
            count++;
        }

        var points = new Vector2[count];
        var i = 0;
        for (var t = 0f; t < maxRotateAngle; t += accuracy)
        {
            var sin = MathF.Sin(t);
            var cos = MathF.Cos(t);
            var denominator = 1f + sin * sin;
            points[i++] = new Vector2(center.X + a * cos / denominator, center.Y + a * cos * sin / denominator);
        }

        return points;
    }
}
