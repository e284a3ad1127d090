/*
 * Scales a particle emitter whose values cover a range, a constant and a curve. The emitter is
 * filled in before Initialize, and the multipliers set afterwards work from those first values.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using global::Helpers;

namespace Game.Tests.Battle.Helpers;

/// <summary>Scaling a particle effect from its authored values.</summary>
public sealed class ScalableVisualEffectTests
{
    [Fact]
    public void Scaling_multiplies_constants_and_curve_multipliers_and_always_starts_from_the_authored_values()
    {
        var loop = new EngineLoop();
        var sceneObject = new SceneObject(loop, "Effect");
        var emitter = sceneObject.AddComponent<ParticleEmitter>();
        emitter.StartLifetime = MinMaxValue.Between(1f, 3f);
        emitter.StartSpeed = 4f;
        emitter.StartSize = MinMaxValue.FromCurve(AnimationCurve.Linear(0f, 0f, 1f, 1f), 0.5f);
        emitter.RateOverTime = 10f;
        var effect = sceneObject.AddComponent<ScalableVisualEffect>();
        effect.SetEffect(emitter);
        effect.Initialize();

        effect.SetMultiplier(3f);
        // The second call replaces the first: a lifetime of 1 to 3 becomes 2 to 6, not 6 to 18.
        effect.SetMultiplier(2f);
        effect.SetEmissionMultiplier(0.5f);

        Assert.Equal((2f, 6f), (emitter.StartLifetime.ConstantMin, emitter.StartLifetime.ConstantMax));
        Assert.Equal(8f, emitter.StartSpeed.Constant);
        Assert.Equal(1f, emitter.StartSize.CurveMultiplier);
        // The emission rate follows its own multiplier alone: 10 * 0.5 = 5, untouched by the 2 set
        // above.
        Assert.Equal(5f, emitter.RateOverTime.Constant);
    }
}
