using System.Globalization;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Features.Timers;

namespace Game.Tests.Core.Features.Timers;

public sealed class CoroutineTimerTests
{
    [Fact]
    public void Steps_first_inside_the_start_call_then_once_per_frame()
    {
        var loop = new EngineLoop();
        loop.Time.MaximumDeltaTime = 1f;
        var runner = new SceneObject(loop, "runner").AddComponent<CoroutineRunner>();
        var timer = new CoroutineTimer(runner);
        var events = new List<string>();
        timer.OnStart += () => events.Add("S");
        timer.OnUpdate += () => events.Add("U" + timer.CurrentSeconds.ToString(CultureInfo.InvariantCulture));
        timer.OnComplete += () => events.Add("C" + timer.CurrentSeconds.ToString(CultureInfo.InvariantCulture));

        // The routine's first step adds the frame delta of the frame before any tick, which is 0.
        timer.Start(1f);
        loop.RunFrames(4, 0.5f);

        Assert.Equal(["U0", "S", "U0.5", "U1", "C1"], events);
        Assert.False(timer.IsRunning);

        // Only the step inside the call counts once the runner drops its routines.
        timer.Start(5f);
        runner.Clear();
        loop.RunFrames(2, 0.5f);
        Assert.Equal(0.5f, timer.CurrentSeconds);
    }
}
