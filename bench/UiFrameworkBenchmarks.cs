using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.CoreModule.LoopAnimations;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;
using OstrumDev.Features.UI;

namespace Bench;

/// <summary>
/// A screen in steady motion: a countdown label fed every frame, looping bounces and simple-animation loops, a
/// group displayer waiting on a long child and a billboard. The only allocation is the timer's new text once per
/// shown second (about half a byte a frame); anything above that is a leak in a per-frame path.
/// </summary>
[MemoryDiagnoser]
public class UiFrameworkBenchmarks
{
    private EngineLoop _loop = null!;
    private TimerUI _timer = null!;
    private float _secondsLeft = 3600f;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _loop = BuildScreen(out _timer);
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public float Frame()
    {
        _loop.MakeCurrent();
        _secondsLeft = _secondsLeft <= 0f ? 3600f : _secondsLeft - 1f / 60f;
        _timer.SetTimeLeft(_secondsLeft);
        _loop.Tick(1f / 60f);
        return _secondsLeft;
    }

    /// <summary>Builds the screen; exposed so a test run can drive it too.</summary>
    public static EngineLoop BuildScreen(out TimerUI timer)
    {
        var loop = new EngineLoop();
        var canvas = new SceneObject(loop, "Canvas").AddComponent<Canvas>();

        var timerObject = new SceneObject(loop, "Timer");
        timerObject.Transform.SetParent(canvas.Transform, false);
        timerObject.AddComponent<RectTransform>();
        timer = timerObject.AddComponent<TimerUI>();
        timer._timerText = timerObject.AddComponent<Label>();

        for (var i = 0; i < 20; i++)
        {
            var button = new SceneObject(loop, "Bouncing" + i);
            button.Transform.SetParent(canvas.Transform, false);
            var bouncer = button.AddComponent<Bouncer>();
            bouncer.Initialize();
            bouncer.BounceLoop();

            var badge = new SceneObject(loop, "Badge" + i);
            badge.SetActive(false);
            badge.Transform.SetParent(canvas.Transform, false);
            badge.AddComponent<RectTransform>();
            badge.AddComponent<Image>();
            badge.AddComponent<SimpleAnimationLoopHelper>();
            var punch = badge.AddComponent<LoopPunchAnimation>();
            punch.settings.isPunchScaleEnabled = true;
            punch.settings.punchScaleSettings.strength = new Vector3(0.2f);
            var fade = badge.AddComponent<LoopFadeAnimation>();
            fade.settings.startAlpha = 1f;
            fade.settings.targetAlpha = 0.5f;
            badge.SetActive(true);
            badge.GetComponent<SimpleAnimationLoopHelper>()!.PlayAnimation(null);
        }

        var groupObject = new SceneObject(loop, "Group");
        var slowObject = new SceneObject(loop, "Slow");
        var slow = slowObject.AddComponent<ScaleDisplayer>();
        slow._content = new SceneObject(loop, "SlowContent").Transform;
        slow._displayDuration = 1e6f;
        var group = groupObject.AddComponent<GroupDisplayer>();
        group._childDisplayers = new BaseDisplayer[] { slow };
        group.Initialize();
        group.Show();

        var billboard = new SceneObject(loop, "Billboard").AddComponent<Billboard>();
        billboard._updateAllTime = true;
        return loop;
    }
}
