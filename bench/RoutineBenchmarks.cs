/*
 * Compares three ways of resuming 1000 pieces of work: routines yielding null, routines yielding a
 * shared wait, and tasks awaiting the next frame. Each kind has its own loop, filled and run for
 * ten frames in SetUp, so a benchmark only ticks work that is already suspended. The bodies loop
 * forever, which keeps the load constant.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;

namespace Bench;

/// <summary>Cost and allocations of a frame with many routines or awaits resuming every frame.</summary>
[MemoryDiagnoser]
public class RoutineBenchmarks
{
    /// <summary>
    /// Shared by the routines so that yielding allocates no new wait. Its 0.01 s is shorter than a
    /// tick of about 0.0167 s.
    /// </summary>
    private static readonly WaitSeconds ShortWait = new(0.01f);

    private EngineLoop _routines = null!;
    private EngineLoop _timedRoutines = null!;
    private EngineLoop _awaits = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _routines = Build(static () => EveryFrame());
        _timedRoutines = Build(static () => EveryShortWait());

        _awaits = new EngineLoop();
        var tasks = _awaits.GetModule<FrameTasks>();
        for (var i = 0; i < 1000; i++)
        {
            // Runs synchronously up to its first await, then continues from the loop's frames; the
            // task is discarded because it has no normal end.
            _ = AwaitEveryFrame(tasks);
        }

        _awaits.RunFrames(10);
    }

    [Benchmark]
    public void ThousandRoutinesYieldingNextFrame()
    {
        _routines.MakeCurrent();
        _routines.Tick(1f / 60f);
    }

    [Benchmark]
    public void ThousandRoutinesYieldingCachedWait()
    {
        _timedRoutines.MakeCurrent();
        _timedRoutines.Tick(1f / 60f);
    }

    [Benchmark]
    public void ThousandAwaitsOfNextFrame()
    {
        _awaits.MakeCurrent();
        _awaits.Tick(1f / 60f);
    }

    private static EngineLoop Build(Func<IEnumerator> routine)
    {
        var loop = new EngineLoop();
        for (var i = 0; i < 100; i++)
        {
            var runner = new SceneObject(loop, "runner" + i).AddComponent<RoutineRunner>();
            for (var j = 0; j < 10; j++)
            {
                // The factory is called for each start because an enumerator holds its own
                // position and cannot serve several routines.
                runner.StartRoutine(routine());
            }
        }

        loop.RunFrames(10);
        return loop;
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator EveryShortWait()
    {
        while (true)
        {
            yield return ShortWait;
        }
    }

    private static async Task AwaitEveryFrame(FrameTasks tasks)
    {
        while (true)
        {
            await tasks.NextFrame();
        }
    }
}
