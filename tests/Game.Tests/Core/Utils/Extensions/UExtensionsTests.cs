/*
 * Checks small helpers on timers, ranges, numbers, vectors and quaternions. Most cases call a
 * helper and compare the plain result; the timer cases go through a nested fake whose clock does
 * not move by itself. The fake records the arguments of the latest start and counts stops, which
 * is how the restart helpers are observed.
 */
using System.Numerics;
using OstrumDev.Features;
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Utils.Extensions;

public sealed class UExtensionsTests
{
    /// <summary>
    /// Seconds left may go below zero or above the target, while progress is clamped: 12 of 10
    /// leaves -2 but reads 1, and -3 of 10 leaves 13 but reads 0. A zero target reads progress 0
    /// and still counts as completed, so progress alone cannot tell completion.
    /// </summary>
    [Theory]
    [InlineData(12f, 10f, -2f, 1f, true)]
    [InlineData(2.5f, 10f, 7.5f, 0.25f, false)]
    [InlineData(-3f, 10f, 13f, 0f, false)]
    [InlineData(4f, 0f, -4f, 0f, true)]
    public void Timer_readouts(float current, float target, float left, float progress, bool completed)
    {
        var timer = new FakeTimer { CurrentSeconds = current, TargetSeconds = target };

        Assert.Equal(left, timer.GetSecondsLeft());
        Assert.Equal(progress, timer.GetProgress());
        Assert.Equal(1f - progress, timer.GetProgressInverse());
        Assert.Equal(completed, timer.IsCompleted());
    }

    [Fact]
    public void Restart_and_SkipTime_start_again_with_the_same_target()
    {
        var timer = new FakeTimer { CurrentSeconds = 3f, TargetSeconds = 10f };

        // Skipping 2 s from 3 s stops the timer once and starts it again from 5 s with the target
        // unchanged.
        timer.SkipTime(2f);
        Assert.Equal((10f, 5f), timer.LastStart);
        Assert.Equal(1, timer.Stops);

        timer.Restart();
        Assert.Equal((10f, 0f), timer.LastStart);
    }

    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(-1f, 1f)]
    [InlineData(2f, 0f)]
    public void Remap01_is_one_minus_the_clamped_value(float value, float expected) => Assert.Equal(expected, value.Remap01());

    [Fact]
    public void Value_helpers()
    {
        var range = new RangeValue<float>(2f, 5f);

        Assert.Equal(2f, range.ClampInRange(-1f));
        Assert.Equal(5f, range.ClampInRange(9f));
        Assert.Equal(3f, range.ClampInRange(3f));
        Assert.InRange(range.RandomInRange(), 2f, 5f);
        // The comparison is strict: 6 over a limit of 5 is max, 5 itself is not.
        Assert.True(new ProgressValue<int>(0, 5, 6).IsMax());
        Assert.False(new ProgressValue<int>(0, 5, 5).IsMax());
        Assert.Equal(1, true.ToInt01());
        // 5 lies halfway through 0 to 10, so the result lies halfway through 100 to 200.
        Assert.Equal(150f, UExtensions.Remap(5f, 0f, 10f, 100f, 200f));
    }

    [Fact]
    public void Vector_helpers()
    {
        Assert.Equal(new Vector3(-1, 0, 1), new Vector3(-3, 0, 0.1f).Sign());
        Assert.Equal(new Vector3(2, 0, 3), new Vector2(2, 3).ToVector3WithYToZ());
        Assert.Equal(new Vector3(1, 2, 2), new Vector3(1, 2, 9).WithYToZ());
        Assert.Equal(new Vector3(1, 9, 9), new Vector3(1, 2, 9).WithZToY());
        // A zero divisor leaves its component as it was: 4/2 = 2, 6 stays 6, 10/2 = 5.
        Assert.Equal(new Vector3(2, 6, 5), new Vector3(4, 6, 10).Divide(new Vector3(2, 0, 2)));
        Assert.Equal(new Quaternion(1, 2, 3, 4), new Quaternion(1, 2, 3, 0).WithW(4));
        Assert.Equal(new Quaternion(2, 4, 6, 4), new Quaternion(1, 2, 3, 4).AddValues(new Vector3(1, 2, 3)));
    }

    /// <summary>
    /// Start leaves CurrentSeconds and TargetSeconds alone, so a test must set both before calling
    /// a helper that reads them.
    /// </summary>
    private sealed class FakeTimer : ITimer
    {
        public bool IsRunning { get; private set; }

        public float CurrentSeconds { get; set; }

        public float TargetSeconds { get; set; }

        public int Stops { get; private set; }

        public (float Time, float From) LastStart { get; private set; }

        /// <summary>
        /// The events begin with an empty handler, so they can be raised without a null check.
        /// </summary>
        public event Action OnStart = static () => { };

        public event Action OnUpdate = static () => { };

        public event Action OnComplete = static () => { };

        public void Start(float time, float startFrom = 0f)
        {
            LastStart = (time, startFrom);
            IsRunning = true;
            OnStart();
        }

        public void Stop()
        {
            Stops++;
            IsRunning = false;
        }

        public void Dispose()
        {
            OnUpdate();
            OnComplete();
        }
    }
}
