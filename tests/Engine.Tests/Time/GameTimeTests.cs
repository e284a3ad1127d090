/*
 * Checks how the loop's clock copes with unusable settings: non-finite or negative values must
 * leave time finite and the physics step count sensible. The class listens to the static Log for
 * errors while a test runs, and StepCounter counts physics steps on a scene object. Because Log is
 * shared by the whole process, the constructor's changes are undone in Dispose.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;
using Xunit;

namespace Engine.Tests.Timing;

public sealed class GameTimeTests : IDisposable
{
    private readonly List<string> _errors = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string, Exception?> _onLog;

    public GameTimeTests()
    {
        _onLog = (level, message, _) =>
        {
            if (level >= LogLevel.Error)
            {
                _errors.Add(message);
            }
        };
        Log.Received += _onLog;
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        Log.Received -= _onLog;
        Log.ConsoleEnabled = true;
    }

    /// <summary>
    /// The first item picks the clock property to set in the test's switch, the second is the bad
    /// value.
    /// </summary>
    public static TheoryData<string, float> BadSettings => new()
    {
        { "scale", float.NaN },
        { "scale", float.PositiveInfinity },
        { "fixed", float.NaN },
        { "fixed", float.PositiveInfinity },
        { "fixed", -0.02f },
        { "maximum", float.NaN },
        { "maximum", float.NegativeInfinity },
        { "maximum", -1f },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void ABadClockSettingIsLoggedOnceAndTimeStaysFinite(string setting, float value)
    {
        var loop = new EngineLoop();
        var counter = new SceneObject(loop, "counter").AddComponent<StepCounter>();
        switch (setting)
        {
            case "scale":
                loop.Time.TimeScale = value;
                break;
            case "fixed":
                loop.Time.FixedDeltaTime = value;
                break;
            default:
                loop.Time.MaximumDeltaTime = value;
                break;
        }

        // 50 frames of 0.02 s make 1 s, long enough to show that the error is not repeated per
        // frame.
        loop.RunFrames(50, 0.02f);

        Assert.Single(_errors);
        Assert.True(float.IsFinite(loop.Time.Time) && float.IsFinite(loop.Time.UnscaledTime));
        Assert.True(double.IsFinite(loop.Time.TimeAsDouble) && double.IsFinite(loop.Time.RealtimeSinceStartup));
        if (setting == "scale")
        {
            // A non-finite scale becomes 0, which freezes scaled time, so no physics step runs.
            Assert.Equal(0f, loop.Time.TimeScale);
            Assert.Equal(0, counter.Steps);
        }
        else
        {
            // The physics step must end up at 0.02. One step per frame gives 50, and 49 is
            // accepted because rounding in the accumulated time can hold back the last one.
            Assert.Equal(0.02f, loop.Time.FixedDeltaTime);
            Assert.Equal(1f, loop.Time.UnscaledTime, 3);
            Assert.InRange(counter.Steps, 49, 50);
        }
    }

    [Fact]
    public void ANegativeScaleIsZeroWithoutALogLine()
    {
        var loop = new EngineLoop();
        loop.Time.TimeScale = -0.1f;

        loop.RunFrames(3);

        Assert.Equal(0f, loop.Time.TimeScale);
        Assert.Equal(0f, loop.Time.Time);
        Assert.Empty(_errors);
    }

    [Fact]
    public void AStepCapBelowOneEndsAFrameOfAHugeScaledDelta()
    {
        var loop = new EngineLoop();
        var counter = new SceneObject(loop, "counter").AddComponent<StepCounter>();
        // A negative cap allows no steps at all, hence the count of 0. If the cap were ignored the
        // tick would not return, so finishing is part of the check.
        loop.Time.MaxPhysicsStepsPerFrame = -1;
        loop.Time.TimeScale = 1e30f;

        // Subtracting a step from so large an accumulator changes nothing: only the cap ends the frame.
        loop.Tick(0.02f);

        Assert.Equal(0, counter.Steps);
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }
}
