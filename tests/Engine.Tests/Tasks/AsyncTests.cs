/*
 * Checks how async code runs on the engine loop: where awaits resume, at which frame waits end,
 * and what becomes of cancelled, failed and forgotten tasks. Nothing resumes by itself; a test
 * starts a task, then ticks the loop by hand and looks at the result. Waits on frames or game time
 * are exact and use RunFrames or Tick, while those that depend on other threads use TickUntil.
 * Work that must start in frame code is launched from a Recorder component's update action.
 */
using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Tests.Tasks;

public sealed class AsyncTests
{
    private const float Step = 0.1f;

    /// <summary>Ticks until <paramref name="condition"/> holds, giving other threads time to finish their part.</summary>
    private static void TickUntil(EngineLoop loop, Func<bool> condition)
    {
        // The limit is real time, not game time, so a task that never finishes fails the test
        // instead of hanging it.
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, "timed out");
            Thread.Sleep(1);
            loop.Tick(Step);
        }
    }

    [Fact]
    public void An_await_in_frame_code_comes_back_on_the_loop_thread_inside_a_tick()
    {
        var loop = new EngineLoop();
        var testThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, bool InFrame)>();

        async Task Work()
        {
            // Both this and Task.Delay finish on other threads. Without the loop's synchronization
            // context the code after them could run there, outside a tick.
            await Task.Run(() => Thread.Sleep(5));
            seen.Add((Environment.CurrentManagedThreadId, loop.InFrame));
            await Task.Delay(5);
            seen.Add((Environment.CurrentManagedThreadId, loop.InFrame));
        }

        Task? task = null;
        var starter = new SceneObject(loop, "starter").AddComponent<Scenes.Recorder>();
        // The first update starts the work inside a frame, and ??= keeps later updates from
        // starting it again.
        starter.OnUpdateAction = _ => task ??= Work();
        TickUntil(loop, () => task is { IsCompleted: true });

        Assert.True(task!.IsCompletedSuccessfully);
        Assert.Equal(new[] { (testThread, true), (testThread, true) }, seen);
        // The loop's context must not stay installed on the test thread once a tick is over.
        Assert.NotSame(loop.FindModule<FrameTasks>()!.Context, SynchronizationContext.Current);
    }

    [Fact]
    public void An_await_begun_on_another_thread_resumes_on_the_loop()
    {
        var loop = new EngineLoop();
        // The module is fetched on the test thread beforehand; the other thread only awaits it.
        var tasks = loop.GetModule<FrameTasks>();
        var testThread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so a continuation that never ran cannot pass for the
        // right thread.
        var resumedOn = -1;
        var task = Task.Run(async () =>
        {
            await tasks.NextFrame();
            resumedOn = Environment.CurrentManagedThreadId;
        });
        TickUntil(loop, () => task.IsCompleted);
        Assert.Equal(testThread, resumedOn);
    }

    [Fact]
    public void Frame_waits_resume_in_the_routine_stage_at_the_right_frame()
    {
        var loop = new EngineLoop();
        // The physics step is as long as a frame, so each frame has time for one physics step.
        loop.Time.FixedDeltaTime = 0.1f;
        var journal = new List<string>();

        async Task Work()
        {
            await GameTask.NextFrame();
            journal.Add("next@" + loop.Time.FrameCount);
            await GameTask.Delay(0.3f);
            journal.Add("delay@" + loop.Time.FrameCount);
            await GameTask.DelayMilliseconds(200, ignoreTimeScale: true);
            journal.Add("real@" + loop.Time.FrameCount);
            await GameTask.PhysicsStep();
            journal.Add("physics@" + loop.Time.FrameCount + ":" + loop.Time.InPhysicsStep);
            var frame = loop.Time.FrameCount;
            await GameTask.WaitUntil(() => loop.Time.FrameCount >= frame + 2);
            journal.Add("until@" + loop.Time.FrameCount);
        }

        // The call runs at once up to its first await, in frame 0, which is why the journal is
        // still empty before the loop runs.
        var task = Work();
        Assert.Empty(journal);
        loop.RunFrames(10, Step);
        Assert.True(task.IsCompletedSuccessfully);
        // With frames of 0.1 s, the next frame is 1, 0.3 s add three frames to reach 4, and 200 ms
        // add two to reach 6. The physics step comes in frame 7, and the predicate asks for 7 + 2
        // = 9.
        Assert.Equal(new[] { "next@1", "delay@4", "real@6", "physics@7:True", "until@9" }, journal);
    }

    [Fact]
    public void A_scaled_delay_waits_for_ever_at_time_scale_zero_while_an_unscaled_one_ends()
    {
        var loop = new EngineLoop();
        loop.Time.TimeScale = 0f;
        var scaled = Delay(loop, ignoreTimeScale: false);
        var real = Delay(loop, ignoreTimeScale: true);
        // Ten frames of 0.1 s make up the one second of the unscaled delay. The scaled one gains
        // nothing from these or the next hundred, and needs ten more at scale 1.
        loop.RunFrames(10, Step);
        Assert.True(real.IsCompletedSuccessfully);
        loop.RunFrames(100, Step);
        Assert.False(scaled.IsCompleted);
        loop.Time.TimeScale = 1f;
        loop.RunFrames(10, Step);
        Assert.True(scaled.IsCompletedSuccessfully);

        static async Task Delay(EngineLoop loop, bool ignoreTimeScale) =>
            await loop.GetModule<FrameTasks>().Delay(1f, ignoreTimeScale);
    }

    [Fact]
    public void Destroying_the_object_cancels_its_awaits_without_a_failure_being_logged()
    {
        var loop = new EngineLoop();
        var obj = new SceneObject(loop, "owner");
        var component = obj.AddComponent<RoutineRunner>();
        var reached = false;

        async Task Work(CancellationToken token)
        {
            await GameTask.Delay(100f, cancellation: token);
            reached = true;
        }

        async Task PhysicsWork(CancellationToken token)
        {
            while (true)
            {
                await GameTask.PhysicsStep(token);
            }
        }

        using var log = new LogCapture();
        var byObject = Work(obj.DestroyCancellationToken);
        var byComponent = Work(component.DestroyCancellationToken);
        // With time standing still, no physics step should come to wake PhysicsWork, so its
        // cancellation must be noticed without one.
        loop.Time.TimeScale = 0f;
        var physics = PhysicsWork(obj.DestroyCancellationToken);
        byObject.Forget();
        physics.Forget();
        loop.Tick(Step);
        obj.Destroy();
        loop.Tick(Step);
        loop.Tick(Step);

        // Destroying the object also cancels the token of its component. The tasks must end as
        // cancelled rather than failed, and Forget must not log that.
        Assert.True(byObject.IsCanceled);
        Assert.True(byComponent.IsCanceled);
        Assert.True(physics.IsCanceled);
        Assert.False(reached);
        Assert.Empty(log.Lines);
        // The token can still be asked for after the object is gone.
        Assert.True(obj.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void Failures_of_forgotten_tasks_and_async_void_bodies_are_logged()
    {
        var loop = new EngineLoop();
        using var log = new LogCapture();

        async Task Failing()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("task boom");
        }

        async void FailingVoid()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("void boom");
        }

        // Three routes to the log: a task that fails after Forget, with its label leading the
        // line; a task that has already failed when it is forgotten; and an async void body, which
        // has no task to observe.
        Failing().Forget("wave start");
        Task.FromException(new InvalidOperationException("done boom")).Forget();
        // An async void body started in frame code reports its failure through the loop's context.
        var starter = new SceneObject(loop, "starter").AddComponent<Scenes.Recorder>();
        starter.OnUpdateAction = r =>
        {
            FailingVoid();
            // Without this reset each tick would start another failing body and the count of three
            // lines would not hold.
            r.OnUpdateAction = null;
        };
        loop.Tick(Step);
        loop.Tick(Step);
        loop.Tick(Step);

        Assert.Equal(3, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.StartsWith("wave start", StringComparison.Ordinal) && l.Contains("task boom", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("done boom", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("void boom", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unobserved_task_failure_is_logged()
    {
        _ = new EngineLoop();
        using var log = new LogCapture();
        DropFaultedTask();
        // The runtime reports an unobserved exception when the task is finalized. One collection
        // may not reach it, so up to five are tried.
        for (var i = 0; i < 5 && !log.Lines.Exists(l => l.Contains("nobody awaited", StringComparison.Ordinal)); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Contains(log.Lines, l => l.Contains("nobody awaited", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_predicate_is_logged_and_its_await_dropped_while_others_go_on()
    {
        var loop = new EngineLoop();
        using var log = new LogCapture();
        var calls = 0;

        // The first call answers false, so the wait gets registered, and the second one throws.
        async Task Bad() => await GameTask.WaitUntil(() => ++calls > 1 ? throw new InvalidOperationException("pred") : false);

        var bad = Bad();
        var good = Good();
        loop.RunFrames(3, Step);
        // A dropped await never completes, neither as failed nor as cancelled. The waiting count
        // of zero below shows that it is not kept and polled again.
        Assert.False(bad.IsCompleted);
        Assert.True(good.IsCompletedSuccessfully);
        Assert.Single(log.Lines);
        Assert.Equal(0, loop.GetModule<FrameTasks>().WaitingCount);

        static async Task Good()
        {
            await GameTask.NextFrame();
            await GameTask.NextFrame();
        }
    }

    [Fact]
    public void A_scene_load_can_be_awaited()
    {
        var loop = new EngineLoop();
        loop.Scenes.AddToBuild("first", _ => { });
        var second = loop.Scenes.AddToBuild("second", scene => _ = new SceneObject(loop, "built"));
        string? found = null;

        async Task Load()
        {
            await loop.Scenes.LoadSceneAsync(second);
            // The object is made by the build action of the second scene, so finding it here
            // proves that the scene was built before the await resumed.
            found = loop.Scenes.Find("built")?.Name;
        }

        var task = Load();
        loop.RunFrames(2, Step);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal("built", found);
    }

    /// <summary>
    /// Neither helper may be inlined: the task would otherwise be able to live on in the test
    /// method's own frame, and the collector could not finalize it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropFaultedTask() => MakeFaulted();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Task MakeFaulted()
    {
        var source = new TaskCompletionSource();
        source.SetException(new InvalidOperationException("unobserved"));
        return source.Task;
    }
}
