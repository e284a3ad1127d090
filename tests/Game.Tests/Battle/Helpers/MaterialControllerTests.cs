/*
 * Drives the hit flash frame by frame and reads the tint from the renderer's properties. The
 * constructor builds one body with a renderer and a flash controller, which needs its renderers
 * and its animation set before a flash can start. As xUnit creates the class anew for each test,
 * no flash carries over.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using global::Helpers;

namespace Game.Tests.Battle.Helpers;

/// <summary>The hit flash on a body's renderers.</summary>
public sealed class MaterialControllerTests
{
    private const float Delta = 1f / 60f;

    private readonly EngineLoop _loop = new();
    private readonly SpriteRenderer _renderer;
    private readonly MaterialController _flash;

    public MaterialControllerTests()
    {
        var body = new SceneObject(_loop, "Body");
        _renderer = body.AddComponent<SpriteRenderer>();
        _flash = body.AddComponent<MaterialController>();
        _flash.SetRenderers(_renderer);
        // Up and back down over 0.2 s.
        _flash.Init(new AnimationSet(0.2f, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f))));
    }

    [Fact]
    public void A_flash_tints_towards_its_colour_and_leaves_the_body_untinted_when_its_curve_ends_at_zero()
    {
        var red = new Color(1f, 0f, 0f);
        _flash.Flick(red);
        // Six frames are 0.1 s, half of the 0.2 s flash and thus the peak of its curve.
        _loop.RunFrames(6, Delta);

        Assert.True(_flash.IsPlaying);
        Assert.Equal(red, _renderer.Properties.FlashColor);
        Assert.InRange(_renderer.Properties.Blend, 0.5f, 0.85f);

        // That makes 18 frames or 0.3 s, well past the end, where the curve is back at 0.
        _loop.RunFrames(12, Delta);
        Assert.False(_flash.IsPlaying);
        Assert.Equal(0f, _renderer.Properties.Blend, 4);
    }

    [Fact]
    public void A_flash_asked_for_during_a_flash_is_ignored_and_force_stop_clears_the_tint()
    {
        _flash.Flick(new Color(1f, 0f, 0f));
        _loop.RunFrames(4, Delta);
        // Only 4 of the flash's 12 frames have passed, so the blue request must neither replace
        // the red nor wait its turn.
        _flash.Flick(new Color(0f, 0f, 1f));
        Assert.Equal(new Color(1f, 0f, 0f), _renderer.Properties.FlashColor);

        _flash.ForceStop();
        _loop.RunFrames(2, Delta);

        Assert.False(_flash.IsPlaying);
        Assert.Equal(0f, _renderer.Properties.Blend);
    }

    [Fact]
    public void An_ease_is_sampled_once_into_a_31_key_curve()
    {
        var set = new AnimationSet(1f, Engine.Tweening.Ease.InQuad);

        Assert.Equal(31, set.Curve.Length);
        Assert.Same(set.Curve, set.Curve);
        // The quadratic ease gives 0.5 * 0.5 = 0.25 at the middle, which the sampled curve must
        // match to three decimals.
        Assert.Equal(0.25f, set.Curve.Evaluate(0.5f), 3);
    }
}
