using Engine.Logging;

namespace Engine.Time;

/// <summary>Frame clock: scaled and unscaled deltas, time scale, the fixed physics step and the frame count.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private float _frameDeltaTime;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;
    private float _maximumDeltaTime = 1f / 3f;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled seconds since start, as double so long runs keep their precision.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Real seconds since start (sum of the frames' real deltas).</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, as double for long runs.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>
    /// The date and time the game reads for saved timers and time stamps: the system clock unless the host drives it
    /// from the frames (<see cref="SteppedClock"/>), so that a scripted run replays exactly.
    /// </summary>
    public TimeProvider WallClock { get; set; } = TimeProvider.System;

    /// <summary>Scaled time of the last physics step.</summary>
    public float FixedTime { get; private set; }

    /// <summary>Scaled seconds of one physics step; 0 stops the steps. A negative or non-finite value is refused.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = Checked(value, _fixedDeltaTime, "fixed step");
    }

    /// <summary>Most physics steps taken in one frame; the rest of a long frame is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    /// <summary>Real seconds one frame may count at most (a stall does not become a huge jump).</summary>
    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = Checked(value, _maximumDeltaTime, "maximum frame time");
    }

    /// <summary>Frames counted since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The frame rate the host should aim for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>True while physics-step callbacks run.</summary>
    public bool InPhysicsStep { get; private set; }

    /// <summary>How fast scaled time runs; below 0 is 0 (an easing overshoot), and a non-finite scale is logged and stops time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value))
            {
                // Infinity would make every scaled clock infinite for good.
                Log.Error("Time: time scale " + value + " is not a number; using 0.");
                value = 0f;
            }

            _timeScale = value < 0f ? 0f : value;
        }
    }

    internal float PhysicsAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }

        unscaledDelta = MathF.Min(unscaledDelta, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        _frameDeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        RealtimeSinceStartup += unscaledDelta;
        Time += _frameDeltaTime;
        TimeAsDouble += _frameDeltaTime;
        PhysicsAccumulator += _frameDeltaTime;
    }

    internal void EnterPhysicsStep()
    {
        InPhysicsStep = true;
        FixedTime += FixedDeltaTime;
    }

    internal void ExitPhysicsStep() => InPhysicsStep = false;

    private static float Checked(float value, float kept, string what)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        Log.Error("Time: " + what + " " + value + " is not a length of time; keeping " + kept + ".");
        return kept;
    }
}
