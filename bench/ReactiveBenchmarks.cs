using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Reactive;
using Engine.Time;
using R3;

namespace Bench;

/// <summary>Cost and allocations of a frame with many per-frame reactive subscriptions and game-time timers.</summary>
[MemoryDiagnoser]
public class ReactiveBenchmarks
{
    private EngineLoop _loop = null!;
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
    }

    [Benchmark]
    public void ThousandEveryUpdateSubscriptions()
    {
        _loop.MakeCurrent();
        _loop.Tick(1f / 60f);
    }
}
