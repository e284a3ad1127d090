/*
 * Runs a hit flash from end to end: a tween changes the blend value in a property block, and the
 * sprite mixes its tint towards the block's colour by that amount.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;

namespace Engine.Tests.Rendering;

public sealed class FlashTests
{
    [Fact]
    public void ACurveTweenDrivesTheBlendThroughAPropertyBlock()
    {
        var loop = new EngineLoop();
        var sprite = new SceneObject(loop, "block").AddComponent<SpriteRenderer>();
        sprite.Tint = new Color(0.2f, 0.4f, 0.6f);
        var block = new RenderProperties();
        sprite.GetPropertyBlock(block);
        block.SetColor(RenderProperties.ColorName, Color.White);
        // Up to full strength half-way, back to nothing at the end.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        var peak = 0f;
        var done = false;

        // The curve returns to 0, so the tween ends on its start value instead of 0.85, and the
        // plain tint comes back. At the peak, red is 0.2 + 0.8 * 0.85 = 0.88.
        Tween.To(() => block.GetFloat(RenderProperties.BlendName), value =>
            {
                block.SetFloat(RenderProperties.BlendName, value);
                sprite.SetPropertyBlock(block);
                peak = MathF.Max(peak, sprite.DrawColor.R);
            }, 0.85f, 0.2f)
            .SetEase(curve)
            .OnComplete(() => done = true);
        loop.RunFrames(20);

        Assert.True(done);
        Assert.InRange(peak, 0.85f, 0.9f);
        Assert.Equal(sprite.Tint, sprite.DrawColor);
    }
}
