/*
 * Checks the particle emitter by running the loop in steps of 1/60 second and counting what is
 * alive. A helper configures an emitter on a template and returns an instantiated copy with its
 * loop, so the tests also depend on settings and bursts being carried over to copies. Expected
 * counts come from frames run, emission rate and lifetime.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Rendering;

public sealed class ParticleTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The fixed seed makes random lifetimes repeat from run to run. Settings are applied to the
    /// template before the copy exists, so a setting such as PlayOnEnable is in place when the copy
    /// starts.
    /// </summary>
    private static (EngineLoop Loop, ParticleEmitter Emitter) Make(Action<ParticleEmitter> setUp)
    {
        GameRandom.InitState(7);
        var loop = new EngineLoop();
        var template = SceneObject.CreateTemplate("fx");
        var emitter = template.AddComponent<ParticleEmitter>();
        setUp(emitter);
        var copy = SceneObject.Instantiate(template).GetComponent<ParticleEmitter>()!;
        return (loop, copy);
    }

    [Theory]
    [InlineData(30, 1, 30)]
    [InlineData(12, 3, 36)]
    [InlineData(500, 1, 100)]
    public void BurstsEmitTheirCountOncePerCycleUpToTheCapacity(int count, int cycles, int expected)
    {
        var (loop, emitter) = Make(e =>
        {
            e.RateOverTime = 0f;
            e.Looping = false;
            e.MaxParticles = 100;
            e.StartLifetime = 10f;
            // The burst starts at 0.1 s and repeats every 0.2 s, so three cycles of 12 come at
            // 0.1, 0.3 and 0.5 s and make 36. A burst of 500 is cut to the capacity of 100. The
            // lifetime of 10 s keeps any from expiring during the test.
            e.Bursts.Add(new ParticleBurst(0.1f, count, cycles, 0.2f));
        });

        // Five frames are 0.083 s, just short of the burst.
        loop.RunFrames(5, Frame);
        Assert.Equal(0, emitter.ParticleCount);
        loop.RunFrames(120, Frame);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void ParticlesExpireAtTheEndOfTheirLifetime()
    {
        var (loop, emitter) = Make(e =>
        {
            e.RateOverTime = 0f;
            e.StartLifetime = MinMaxValue.Between(0.5f, 1f);
            e.Bursts.Add(new ParticleBurst(0f, 50));
            e.Duration = 10f;
        });

        loop.Tick(Frame);
        Assert.Equal(50, emitter.ParticleCount);
        foreach (var p in emitter.Particles)
        {
            Assert.InRange(p.Lifetime, 0.5f, 1f);
        }

        // Together with the first tick this makes 29 frames, or 0.483 s, below the shortest
        // lifetime of 0.5 s. The next 31 frames reach 1 s, by when the longest-lived particle must
        // be gone too.
        loop.RunFrames(28, Frame);
        Assert.Equal(50, emitter.ParticleCount);
        loop.RunFrames(31, Frame);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(30f, 0.5f, 15)]
    [InlineData(7f, 3f, 21)]
    public void RateOverTimeEmitsSteadilyWithAFixedStep(float rate, float seconds, int expected)
    {
        // Seven a second is about 0.117 a frame, so the fraction has to be carried between frames;
        // rounding per frame would emit nothing. The cases longer than 1 s also cross the end of a
        // loop, where the carried part must not be lost.
        var (loop, emitter) = Make(e =>
        {
            e.RateOverTime = rate;
            e.StartLifetime = 100f;
            e.Duration = 1f;
            e.Looping = true;
        });

        loop.RunFrames((int)MathF.Round(seconds / Frame), Frame);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void OneShotEndsAfterItsDurationWhileLoopingRestartsItsBursts()
    {
        var (loop, once) = Make(e =>
        {
            e.RateOverTime = 0f;
            e.Duration = 0.5f;
            e.Looping = false;
            e.StartLifetime = 0.2f;
            e.Bursts.Add(new ParticleBurst(0f, 4));
        });
        // Copied before any frame has run, so both emitters start with no particles and at time
        // zero.
        var looping = SceneObject.Instantiate(once.SceneObject).GetComponent<ParticleEmitter>()!;
        looping.Looping = true;
        looping.StartLifetime = 100f;

        // Fifty frames are 0.83 s. The one-shot has passed its 0.5 s duration and its particles
        // died at 0.2 s, while the looping one has fired its burst of 4 at 0 and again at 0.5 s,
        // making 8.
        loop.RunFrames(50, Frame);

        Assert.False(once.IsPlaying);
        Assert.False(once.IsRunning);
        Assert.True(looping.IsPlaying);
        Assert.Equal(8, looping.ParticleCount);
    }

    [Fact]
    public void PlayStopAndClear()
    {
        var (loop, emitter) = Make(e =>
        {
            e.PlayOnEnable = false;
            // Sixty a second means one particle per frame, each living 60 frames.
            e.RateOverTime = 60f;
            e.StartLifetime = 1f;
        });

        loop.RunFrames(10, Frame);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Play();
        loop.RunFrames(30, Frame);
        Assert.Equal(30, emitter.ParticleCount);

        emitter.Stop();
        // Stopping ends emission but lets live particles finish. Seventy frames after the start,
        // those from the first 10 frames have expired and 20 of the 30 remain.
        loop.RunFrames(40, Frame);
        Assert.Equal(20, emitter.ParticleCount);
        loop.RunFrames(20, Frame);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsRunning);

        emitter.Play();
        loop.RunFrames(10, Frame);
        // Unlike Stop, Clear removes the particles at once and leaves the emitter playing.
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);

        emitter.SceneObject.SetActive(false);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void GravitySpeedAndDirectionMoveParticles()
    {
        var (loop, emitter) = Make(e =>
        {
            e.RateOverTime = 0f;
            e.Spread = 0f;
            e.EmitAngle = 0f;
            e.StartSpeed = 2f;
            e.GravityModifier = 1f;
            e.WorldSpace = true;
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });
        emitter.Transform.Position = new Vector3(5f, 5f, 0f);
        // An emit angle of 0 points along the emitter's x axis, so the quarter turn sends the
        // particle straight up.
        emitter.Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        loop.Tick(Frame);
        // The emitter moves away after the particle is born; in world space the particle must keep
        // its x of 5.
        emitter.Transform.Position = Vector3.Zero;
        loop.RunFrames(60, Frame);

        var p = emitter.WorldPosition(emitter.Particles[0]);
        Assert.Equal(5f, p.X, 2);
        // Two units up at speed 2, then about half of g times a second squared down.
        Assert.InRange(p.Y, 1.95f, 2.1f);
    }

    [Fact]
    public void CurvesAndColoursFollowTheirModes()
    {
        // The first argument of Evaluate is the time along the curve, the second the random mix
        // between two bounds. This curve gives 2 at 0.5, doubled by its multiplier to 4; at time
        // 0, half-way between 1 and 3 is 2.
        var curve = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        Assert.Equal(4f, MinMaxValue.Of(4f).Evaluate(0.7f, 0.3f));
        Assert.Equal(2.5f, MinMaxValue.Between(2f, 3f).Evaluate(0f, 0.5f));
        Assert.Equal(4f, MinMaxValue.FromCurve(curve, 2f).Evaluate(0.5f, 0.9f), 4);
        Assert.Equal(2f, MinMaxValue.BetweenCurves(curve, AnimationCurve.Constant(0f, 1f, 3f)).Evaluate(0f, 0.5f), 4);
        var doubled = MinMaxValue.Between(1f, 2f) with { ConstantMin = 2f, ConstantMax = 4f };
        Assert.Equal(MinMaxMode.TwoConstants, doubled.Mode);

        var gradient = ColorGradient.Fade(Color.Black, Color.White);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), MinMaxColor.FromGradient(gradient).Evaluate(0.5f, 0f));
        Assert.Equal(Color.Red, MinMaxColor.Of(Color.Red).Evaluate(0.5f, 0.5f));
        Assert.Equal(new Color(0.5f, 0f, 0.5f), MinMaxColor.Between(Color.Red, Color.Blue).Evaluate(0f, 0.5f));
    }

    [Fact]
    public void BadValuesAreLoggedAndNeverThrowIntoTheLoop()
    {
        // Capturing begins before the emitter is made, so lines logged by the setters count as
        // well. Seven bad values go in and just three lines may come out over 30 frames, while
        // duration and capacity keep their defaults of 5 and 1000.
        using var log = new LogCapture();
        var (loop, emitter) = Make(e =>
        {
            e.Duration = 0f;
            e.Duration = float.NaN;
            e.MaxParticles = -5;
            e.StartLifetime = MinMaxValue.Between(-1f, -0.5f);
            e.StartSize = float.NaN;
            e.RateOverTime = float.PositiveInfinity;
        });
        emitter.Transform.Position = new Vector3(float.NaN, 0f, 0f);

        loop.RunFrames(30, Frame);

        Assert.Equal(5f, emitter.Duration);
        Assert.Equal(1000, emitter.MaxParticles);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Equal(3, log.Lines.Count);
    }
}
