/*
 * Measures one frame of two separately built loops: one runs 1,000 independent tweens, the other
 * 250 looping sequences of four tweens each. Setup fills both and runs ten frames on each, so
 * start-up work stays out of the measurement. Each benchmark then makes its own loop current and
 * advances it by a sixtieth of a second. Because the tweens and sequences repeat without end, the
 * load does not drain away as the iterations add up.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;

namespace Bench;

/// <summary>Cost of a frame with 1,000 running tweens; the allocation column must read 0 (or "-").</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private EngineLoop _tweens = null!;
    private EngineLoop _sequences = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _tweens = new EngineLoop();
        for (var i = 0; i < 1000; i++)
        {
            var box = new SceneObject(_tweens, "box" + i);
            var tween = (i % 3) switch
            {
                0 => box.Transform.LocalMoveTo(new Vector3(i, 1f, 0f), 1f + (i % 7) * 0.1f),
                1 => box.Transform.ScaleTo(2f, 0.7f),
                _ => box.Transform.LocalRotateTo(new Vector3(0f, 0f, 90f), 0.9f),
            };
            // The static lambda captures nothing, so one cached delegate serves all 1,000 tweens
            // and the callback path is exercised without a closure per tween.
            tween.SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo).SetLink(box).OnUpdate(static () => { });
        }

        _sequences = new EngineLoop();
        var module = _sequences.GetModule<TweenModule>();
        for (var i = 0; i < 250; i++)
        {
            var box = new SceneObject(_sequences, "seq" + i);
            module.Sequence()
                .Append(box.Transform.ScaleTo(1.2f, 0.1f).SetEase(Ease.InQuart))
                .Append(box.Transform.ScaleTo(1f, 0.1f).SetEase(Ease.OutBack))
                .Join(box.Transform.LocalMoveYTo(1f, 0.2f))
                .Insert(0.05f, box.Transform.PunchRotation(new Vector3(0f, 0f, 15f), 0.2f))
                .AppendInterval(0.1f)
                .SetLoops(-1)
                .SetUnscaledTime()
                .SetLink(box);
        }

        _tweens.RunFrames(10);
        _sequences.RunFrames(10);
    }

    [Benchmark]
    public void ThousandTweensFrame()
    {
        _tweens.MakeCurrent();
        _tweens.Tick(1f / 60f);
    }

    [Benchmark]
    public void ThousandSequenceStepsFrame()
    {
        _sequences.MakeCurrent();
        _sequences.Tick(1f / 60f);
    }
}
