/*
 * Checks that ReactiveModule drives R3 streams from the engine loop instead of from real time. The
 * tests create an EngineLoop, take frame or time providers from its module, subscribe, and advance
 * the loop by hand, so frame numbers and firing order are exact. The last two tests cover the
 * process-wide defaults and failing callbacks, whose messages are read through LogCapture.
 */
using Engine.Reactive;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tests.Tasks;
using Engine.Time;
using R3;

namespace Engine.Tests.Reactive;

public sealed class ReactiveTests
{
    private const float Step = 0.1f;

    /// <summary>
    /// Lets an update, a stream and a routine write to one journal, so that their order within a
    /// frame can be read from the list.
    /// </summary>
    [Fact]
    public void EveryUpdate_ticks_once_per_frame_after_the_updates_and_before_the_routines()
    {
        var loop = new EngineLoop();
        var reactive = loop.GetModule<ReactiveModule>();
        var journal = new List<string>();
        var obj = new SceneObject(loop, "obj");
        obj.AddComponent<Scenes.Recorder>().OnUpdateAction = _ => journal.Add("update");
        obj.AddComponent<RoutineRunner>().StartRoutine(EveryFrame(journal));
        using var subscription = Observable.EveryUpdate(reactive.FrameProvider).Subscribe(_ => journal.Add("tick" + reactive.FrameProvider.GetFrameCount()));
        // Drops anything written during setup, so the expected list starts with the first frame.
        journal.Clear();

        loop.RunFrames(2, Step);
        Assert.Equal(new[] { "update", "tick1", "routine", "update", "tick2", "routine" }, journal);

        static System.Collections.IEnumerator EveryFrame(List<string> journal)
        {
            while (true)
            {
                // The yield comes before the write, so starting the routine adds nothing and each
                // later resume adds one line.
                yield return null;
                journal.Add("routine");
            }
        }
    }

    [Fact]
    public void Physics_and_late_providers_tick_per_physics_step_and_per_late_frame()
    {
        var loop = new EngineLoop();
        var reactive = loop.GetModule<ReactiveModule>();
        var physics = new List<bool>();
        var late = 0;
        // Stores InPhysicsStep at every tick, so the list shows both how many ticks came and that
        // they ran inside a physics step.
        using var a = Observable.EveryUpdate(reactive.PhysicsFrameProvider).Subscribe(_ => physics.Add(loop.Time.InPhysicsStep));
        using var b = Observable.EveryUpdate(reactive.LateFrameProvider).Subscribe(_ => late++);
        // The two frames add up to 0.05 seconds and must give two physics ticks in total, while
        // the late provider ticks once per frame whatever the length.
        loop.Tick(0.04f);
        loop.Tick(0.01f);
        Assert.Equal(new[] { true, true }, physics);
        Assert.Equal(2, late);
    }

    [Fact]
    public void Frame_operators_count_the_loop_frames()
    {
        var loop = new EngineLoop();
        var frames = loop.GetModule<ReactiveModule>().FrameProvider;
        var subject = new Subject<int>();
        var throttled = new List<int>();
        var delayed = new List<string>();
        using var a = subject.ThrottleFirstFrame(2, frames).Subscribe(throttled.Add);
        using var b = subject.DelayFrame(2, frames).Subscribe(v => delayed.Add(v + "@" + loop.Time.FrameCount));
        // Each value is sent before its frame runs, so value 1 goes out at frame count 0 and
        // arrives in frame 2. Value 6 would be due in frame 7, which never runs, so it is missing
        // from the delayed list. The throttle lets 1 through, drops 2 during its two-frame window,
        // and lets 3 through.
        for (var i = 1; i <= 6; i++)
        {
            subject.OnNext(i);
            loop.Tick(Step);
        }

        Assert.Equal(new[] { 1, 3, 5 }, throttled);
        Assert.Equal(new[] { "1@2", "2@3", "3@4", "4@5", "5@6" }, delayed);
    }

    /// <summary>
    /// Runs 5 normal frames, 10 with the time scale at 0 and 5 normal ones, each 0.1 seconds long.
    /// The unscaled timer reaches one second at frame 10, during the pause. The scaled clock stands
    /// at 0.5 until frame 15 and reaches one second at frame 20, where the interval fires for the
    /// second time.
    /// </summary>
    [Fact]
    public void Timers_follow_the_scaled_clock_and_the_real_clock_ignores_the_time_scale()
    {
        var loop = new EngineLoop();
        var reactive = loop.GetModule<ReactiveModule>();
        var fired = new List<string>();
        using var a = Observable.Timer(TimeSpan.FromSeconds(1), reactive.TimeProvider).Subscribe(_ => fired.Add("scaled@" + loop.Time.FrameCount));
        using var b = Observable.Timer(TimeSpan.FromSeconds(1), reactive.UnscaledTimeProvider).Subscribe(_ => fired.Add("real@" + loop.Time.FrameCount));
        using var c = Observable.Interval(TimeSpan.FromSeconds(0.5), reactive.TimeProvider).Subscribe(_ => fired.Add("interval@" + loop.Time.FrameCount));
        loop.RunFrames(5, Step);
        loop.Time.TimeScale = 0f;
        loop.RunFrames(10, Step);
        loop.Time.TimeScale = 1f;
        loop.RunFrames(5, Step);
        Assert.Equal(new[] { "interval@5", "real@10", "scaled@20", "interval@20" }, fired);
    }

    [Fact]
    public void A_property_subscription_added_to_an_object_or_component_ends_when_it_is_destroyed()
    {
        var loop = new EngineLoop();
        var property = new ReactiveProperty<int>(0);
        var byObject = new List<int>();
        var byComponent = new List<int>();
        var obj = new SceneObject(loop, "owner");
        var holder = new SceneObject(loop, "holder").AddComponent<RoutineRunner>();
        property.Subscribe(byObject.Add).AddTo(obj);
        property.Subscribe(byComponent.Add).AddTo(holder);
        // Subscribing delivered the current value 0 at once, so both lists hold 0 and 1 before the
        // owners are destroyed.
        property.Value = 1;

        obj.Destroy();
        // A frame runs after each destruction, before the value changes to 2, which neither list
        // may receive.
        loop.Tick(Step);
        holder.DestroyComponent();
        loop.Tick(Step);
        property.Value = 2;

        Assert.Equal(new[] { 0, 1 }, byObject);
        Assert.Equal(new[] { 0, 1 }, byComponent);

        var late = new List<int>();
        // The owner is already destroyed here. The subscriber still gets the current value 2 on
        // subscribing, but AddTo ends the subscription at once and 3 does not arrive.
        property.Subscribe(late.Add).AddTo(obj);
        property.Value = 3;
        Assert.Equal(new[] { 2 }, late);
    }

    [Fact]
    public void The_defaults_run_on_the_current_loop_and_a_failing_callback_is_logged_and_removed()
    {
        var loop = new EngineLoop();
        // The returned module must belong to the loop created just above, so the streams below can
        // leave out their provider.
        var reactive = ReactiveModule.SetDefaultsToCurrentLoop();
        Assert.Same(reactive, loop.GetModule<ReactiveModule>());
        var ticks = 0;
        using var a = Observable.EveryUpdate().Subscribe(_ => ticks++);
        using var b = Observable.Timer(TimeSpan.FromSeconds(0.3)).Subscribe(_ => ticks += 100);
        using var log = new LogCapture();
        reactive.FrameProvider.Register(new Failing());
        loop.RunFrames(3, Step);
        // Three frames give 3, and the timer adds 100 when 0.3 seconds have passed.
        Assert.Equal(103, ticks);
        // The failing item throws in the first of three frames. A single line shows that it did
        // not run again, and the count of 1 is the EveryUpdate subscription that remains.
        Assert.Single(log.Lines);
        Assert.Equal(1, reactive.FrameProvider.Count);
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_without_making_the_loop_the_default()
    {
        // Another test may have installed the handler already: start from the library's own.
        ObservableSystem.RegisterUnhandledExceptionHandler(static _ => { });
        var loop = new EngineLoop();
        var reactive = loop.GetModule<ReactiveModule>();
        using var log = new LogCapture();
        using var failing = Observable.EveryUpdate(reactive.FrameProvider).Subscribe(static _ => throw new InvalidOperationException("subscriber boom"));

        loop.RunFrames(2, Step);

        // The number of lines is left open; what matters is that the failure is logged and that
        // each line has the module's prefix.
        Assert.NotEmpty(log.Lines);
        Assert.All(log.Lines, line => Assert.StartsWith("A reactive stream failed", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A work item normally returns true to stay registered or false to leave. This one throws
    /// instead, so the provider has to remove it by itself.
    /// </summary>
    private sealed class Failing : IFrameRunnerWorkItem
    {
        public bool MoveNext(long frameCount) => throw new InvalidOperationException("frame boom");
    }
}
