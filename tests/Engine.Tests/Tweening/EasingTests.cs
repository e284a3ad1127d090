/*
 * Checks the easing functions against known values and symmetries, then an AnimationCurve used as
 * the ease of a real tween. Evaluate and Function are two routes to the same ease and must agree.
 */
using Engine.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Midpoints follow from the formulas, such as 1 - cos(45°) = 0.2928932 for InSine. The back
    /// and elastic eases leave the range 0 to 1, so their midpoints may be negative or above 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Every_ease_starts_at_0_ends_at_1_and_passes_its_midpoint(Ease ease, float midpoint)
    {
        // Five decimals matter at the ends: a plain 2^(10t - 10) would give about 0.001 at t = 0
        // and fail.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(midpoint, Easing.Function(ease)(0.5f), 4);
    }

    [Fact]
    public void In_and_out_eases_mirror_each_other()
    {
        foreach (var (inEase, outEase) in new[] { (Ease.InQuad, Ease.OutQuad), (Ease.InBack, Ease.OutBack), (Ease.InElastic, Ease.OutElastic), (Ease.InBounce, Ease.OutBounce) })
        {
            for (var t = 0.1f; t < 1f; t += 0.2f)
            {
                // For InQuad at t = 0.3: OutQuad(0.7) is 0.91, and 1 - 0.91 = 0.09 = 0.3 squared.
                Assert.Equal(1f - Easing.Evaluate(outEase, 1f - t), Easing.Evaluate(inEase, t), 4);
            }
        }
    }

    [Fact]
    public void A_tween_eased_by_a_curve_follows_the_curve()
    {
        var loop = new Time.EngineLoop();
        var value = 0f;
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        loop.GetModule<TweenModule>().To(() => value, v => value = v, 10f, 1f).SetEase(curve);
        // Four frames of 0.125 s reach the middle of the 1 s tween, where the curve is already at
        // 1. The value is therefore 10, while a linear ease would give 5.
        loop.RunFrames(4, 0.125f);
        Assert.Equal(10f, value, 3);
    }
}
