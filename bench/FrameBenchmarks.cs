/*
 * Compares an engine loop holding no scene objects with one holding 1000 trivial components, so
 * the difference shows what dispatching component callbacks costs. SetUp builds both loops and
 * runs ten frames on each, keeping first-frame work out of the measurements.
 */
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;

namespace Bench;

/// <summary>Cost and allocations of one steady frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private EngineLoop _empty = null!;
    private EngineLoop _busy = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _empty = new EngineLoop();
        _empty.RunFrames(10);

        _busy = new EngineLoop();
        for (var i = 0; i < 100; i++)
        {
            var holder = new SceneObject(_busy, "holder" + i);
            for (var j = 0; j < 10; j++)
            {
                // 100 holders with 10 tickers each give the thousand components.
                holder.AddComponent<Ticker>();
            }
        }

        _busy.RunFrames(10);
    }

    [Benchmark]
    public void EmptySceneFrame()
    {
        // Both loops stay alive together, so each benchmark selects its own before ticking it.
        _empty.MakeCurrent();
        _empty.Tick(1f / 60f);
    }

    [Benchmark]
    public void ThousandComponentsFrame()
    {
        _busy.MakeCurrent();
        _busy.Tick(1f / 60f);
    }

    /// <summary>A component with update, late-update and physics-step work.</summary>
    public sealed class Ticker : Component
    {
        private float _sum;

        protected override void OnUpdate() => _sum += Time.DeltaTime;

        protected override void OnLateUpdate() => _sum *= 0.5f;

        protected override void OnPhysicsStep() => _sum += 1f;
    }
}
