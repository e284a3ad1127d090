using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Reactive;
using Engine.Time;
using OstrumDev.Features.Timers;
using R3;

namespace Bench;

/// <summary>Cost and allocations of a frame with many per-frame reactive subscriptions and game-time timers (0 bytes expected).</summary>
[MemoryDiagnoser]
public class ReactiveBenchmarks
{
    private EngineLoop _loop = null!;
    private EngineLoop _timerLoop = null!;
    private float _sum;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _loop = new EngineLoop();
        var reactive = _loop.GetModule<ReactiveModule>();
        for (var i = 0; i < 1000; i++)
        {
            Observable.EveryUpdate(reactive.FrameProvider).Subscribe(this, static (_, self) => self._sum += 1f);
        }

        for (var i = 0; i < 100; i++)
        {
            Observable.Interval(TimeSpan.FromSeconds(0.05), reactive.TimeProvider).Subscribe(this, static (_, self) => self._sum -= 1f);
        }

        _loop.RunFrames(10);

        // The game's own count-up timers, restarted from their completion as a spawner or a cooldown does.
        _timerLoop = new EngineLoop();
        for (var i = 0; i < 100; i++)
        {
            var timer = new ObservableTimer();
            var cycle = 0.05f + i % 10 * 0.01f;
            timer.OnComplete += () => timer.Start(cycle);
            timer.Start(0.05f);
        }

        _timerLoop.RunFrames(10);
    }

    [Benchmark]
    public void HundredCyclingGameTimers()
    {
        _timerLoop.MakeCurrent();
        _timerLoop.Tick(1f / 60f);
    }

    [Benchmark]
    public void ThousandEveryUpdateSubscriptions()
    {
        _loop.MakeCurrent();
        _loop.Tick(1f / 60f);
    }
}
