/*
 * Runs timers, a state machine and the input system together on one engine loop and measures the
 * bytes allocated over 300 frames. A warm-up of 120 frames comes first, so one-time costs fall
 * outside the measurement. The counters checked at the end prove the pieces were really working
 * and not merely idle.
 */
using Engine.Scenes;
using Engine.Time;
using InputManagement;
using OstrumDev.Features.StateMachine;
using OstrumDev.Features.Timers;
using R3;

namespace Game.Tests.Core.Features;

/// <summary>The core's per-frame pieces, running side by side, allocate nothing once warmed up.</summary>
public sealed class CoreFrameAllocationTests
{
    private sealed class Idle : IUpdateableState
    {
        /// <summary>
        /// Shows that the machine really ticked this state.
        /// </summary>
        public int Updates;

        public void Enter()
        {
        }

        public void Exit()
        {
        }

        public void UpdateState() => Updates++;
    }

    private sealed class Busy : IUpdateableState
    {
        public void Enter()
        {
        }

        public void Exit()
        {
        }

        public void UpdateState()
        {
        }
    }

    [Fact]
    public void Timers_a_ticking_state_machine_and_the_input_system_allocate_nothing_per_frame()
    {
        var loop = new EngineLoop();
        var runner = new SceneObject(loop, "runner").AddComponent<CoroutineRunner>();
        new SceneObject(loop, "input").AddComponent<InputSystem>();
        var cycles = 0;
        var frameTimer = new ObservableTimer();
        var physicsTimer = new ObservableTimer(TimerUpdateMode.FixedUpdate, unscaledTime: false);
        var routineTimer = new CoroutineTimer(runner);
        // Restarting from the completion handler keeps every timer cycling for the whole run.
        frameTimer.OnComplete += () => { cycles++; frameTimer.Start(0.1f); };
        physicsTimer.OnComplete += () => physicsTimer.Start(0.1f);
        frameTimer.Start(0.1f);
        physicsTimer.Start(0.1f);
        // Long enough to outlast the run, since 420 frames at 60 per second are 7 seconds.
        routineTimer.Start(1000f);

        var toggle = new Subject<Unit>();
        var machine = new FiniteStateMachine();
        machine.Initialize();
        var idle = new Idle();
        machine.RegisterState(idle);
        machine.RegisterState(new Busy());
        // One subject feeds both directions, so the same signal can move the machine out of either
        // state.
        machine.AddTransition<Idle, Busy>(new TriggerTransitionCondition<Unit>(toggle));
        machine.AddTransition<Busy, Idle>(new TriggerTransitionCondition<Unit>(toggle));
        machine.Enter<Idle>();

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                loop.Tick(1f / 60f);
                // Fires on frames 0, 7, 14 and so on, before the machine's tick, so the measured
                // stretch includes state changes.
                if (i % 7 == 0)
                {
                    toggle.OnNext(Unit.Default);
                }

                machine.MachineTick();
            }
        }

        Frames(120);
        // Counts this thread's allocations alone, so the measured work has to stay on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A 0.1 second timer needs about 6 or 7 frames, so 420 frames give roughly 60 to 70
        // completions; 40 leaves a margin.
        Assert.True(cycles > 40);
        Assert.True(idle.Updates > 0);
        Assert.True(routineTimer.IsRunning);
    }
}
