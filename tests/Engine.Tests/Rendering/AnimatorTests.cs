/*
 * Checks the Animator: how triggers and parameters switch states, when clip events fire, how clips
 * move the target, how override controllers replace clips, and how bad input is logged. Most tests
 * build an AnimatorController, wrap it in a Fixture with a loop of its own, set parameters and
 * call Run for a number of seconds. Run ticks the loop and collects state changes while the event
 * handler collects events, and the tests compare both lists. A parameter set between two runs
 * takes effect in the next tick.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    private const float Frame = 1f / 60f;

    private sealed class Fixture
    {
        public Fixture(AnimatorController controller)
        {
            Loop = new EngineLoop();
            Animator = new SceneObject(Loop, "fighter").AddComponent<Animator>();
            Animator.Controller = controller;
            // Stores the state that is current when the event is raised, as in "Hit@Attack". This
            // handler is attached first, so it records an event before any handler that a test
            // adds later.
            Animator.EventRaised += (_, e) => Events.Add(e.Name + "@" + Animator.CurrentStateName);
        }

        public EngineLoop Loop { get; }

        public Animator Animator { get; }

        public List<string> Events { get; } = new();

        public List<string> States { get; } = new();

        /// <summary>Runs frames, noting each state the animator is in when it changes.</summary>
        public void Run(float seconds, float delta = Frame)
        {
            // Time is turned into whole frames by rounding, so that a quotient just under a whole
            // number does not lose a frame. For example, 0.49 seconds at 60 frames a second is
            // 29.4 and runs 29 frames.
            var frames = (int)MathF.Round(seconds / delta);
            for (var i = 0; i < frames; i++)
            {
                Loop.Tick(delta);
                var state = Animator.CurrentStateName ?? "-";
                // Only changes are added, and the state is read after each tick. A state entered
                // and left within one tick does not appear.
                if (States.Count == 0 || States[^1] != state)
                {
                    States.Add(state);
                }
            }
        }
    }

    [Fact]
    public void TriggerPlaysItsStateOnceThenReturns()
    {
        var f = new Fixture(FighterAnimations.Create());
        // Runs before the trigger is set, so that Idle is the first recorded state.
        f.Run(0.5f);

        f.Animator.SetTrigger("Attack");
        f.Run(2f);

        Assert.Equal(["Idle", "Attack", "Idle"], f.States);
        Assert.Equal(["Hit@Attack"], f.Events);
    }

    [Fact]
    public void TriggerSetDuringItsStateWaitsAndPlaysItOnceMore()
    {
        var f = new Fixture(FighterAnimations.Create());
        // Set before the first frame, so the animator is already in Attack after the first tick
        // and the list does not begin with Idle.
        f.Animator.SetTrigger("Attack");
        f.Run(0.1f);
        // Attack is still playing 0.1 seconds in, so this trigger must stay pending. It is used
        // once Idle is reached again, which gives a second Attack and a second event.
        f.Animator.SetTrigger("Attack");
        f.Run(2f);

        Assert.Equal(["Attack", "Idle", "Attack", "Idle"], f.States);
        Assert.Equal(2, f.Events.Count);
    }

    /// <summary>
    /// The clip loops every second. An event at 0.5 fires at 0.5, 1.5 and 2.5 within three seconds,
    /// with small or large frames alike, and not at all within 0.49 seconds. An event at 0 fires at
    /// 0, 1 and 2, and one at the very end fires at 1, 2 and 3, the last of them on the final
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f, 1f / 60f, 3)]
    [InlineData(0.5f, 3f, 0.25f, 3)]
    [InlineData(0.5f, 0.49f, 1f / 60f, 0)]
    [InlineData(0f, 2.5f, 1f / 60f, 3)]
    [InlineData(1f, 3f, 0.1f, 3)]
    public void EventFiresOncePerLoop(float eventTime, float seconds, float delta, int expected)
    {
        var clip = new AnimationClip("Spin", 1f).AddEvent(eventTime, "Tick");
        var controller = new AnimatorController();
        controller.AddState("Spin", clip);
        var f = new Fixture(controller);

        f.Run(seconds, delta);

        Assert.Equal(expected, f.Events.Count);
    }

    [Fact]
    public void BoolAndFloatParametersSwitchStates()
    {
        var controller = new AnimatorController().AddBool("Stunned").AddFloat("Locomotion");
        var idle = controller.AddState("Idle", new AnimationClip("Idle"));
        var walk = controller.AddState("Walk", new AnimationClip("Walk"));
        controller.AddState("Stunned", new AnimationClip("Stunned"));
        idle.AddTransition("Walk").When("Locomotion", AnimatorConditionMode.Greater, 0.1f);
        walk.AddTransition("Idle").When("Locomotion", AnimatorConditionMode.Less, 0.1f);
        controller.AddAnyStateTransition("Stunned").When("Stunned", AnimatorConditionMode.If);
        // Index 2 is the Stunned state, the third one added. Its way out leads to Idle, whatever
        // state the animator was in before.
        controller.States[2].AddTransition("Idle").When("Stunned", AnimatorConditionMode.IfNot);
        var f = new Fixture(controller);

        f.Run(0.2f);
        f.Animator.SetFloat("Locomotion", 0.8f);
        f.Run(0.2f);
        f.Animator.SetBool("Stunned", true);
        f.Run(0.2f);
        Assert.True(f.Animator.GetBool("Stunned"));
        // Locomotion is still 0.8 at this point, so the animator passes through Idle and goes on
        // to Walk within the same run.
        f.Animator.SetBool("Stunned", false);
        f.Run(0.2f);
        f.Animator.SetFloat("Locomotion", 0f);
        f.Run(0.2f);

        Assert.Equal(["Idle", "Walk", "Stunned", "Idle", "Walk", "Idle"], f.States);
    }

    [Fact]
    public void SpeedParameterAndPlaybackSpeedScaleTheClip()
    {
        var f = new Fixture(FighterAnimations.Create(attackLength: 0.5f));
        f.Animator.SetFloat("AttackSpeed", 2f);
        f.Animator.SetTrigger("Attack");
        // At AttackSpeed 2 the half-second clip takes 0.25 seconds, so 0.3 seconds is enough to be
        // back in Idle. At normal speed it would not be.
        f.Run(0.3f);
        Assert.Equal("Idle", f.Animator.CurrentStateName);

        f.Animator.SetTrigger("Attack");
        // One frame lets the trigger take effect, so that Attack is entered before the animator is
        // frozen.
        f.Run(Frame);
        f.Animator.Speed = 0f;
        f.Run(1f);
        Assert.Equal("Attack", f.Animator.CurrentStateName);
        // The one event comes from the first attack. The second is held before its hit for a whole
        // second and raises it only after Speed returns to 1.
        Assert.Single(f.Events);

        f.Animator.Speed = 1f;
        f.Run(1f);
        Assert.Equal(2, f.Events.Count);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
    }

    [Fact]
    public void ClipsMoveTheTargetAndLeaveItWhereItWas()
    {
        var f = new Fixture(FighterAnimations.Create());
        var target = f.Animator.Transform;
        // The target starts away from the origin and with a scale other than one, so a clip that
        // wrote absolute values instead of offsets would show up in the checks.
        target.LocalPosition = new Vector3(2f, 1f, 0f);
        target.LocalScale = new Vector3(2f, 2f, 1f);
        f.Animator.SetFloat("Locomotion", 1f);
        var highest = 0f;
        for (var i = 0; i < 30; i++)
        {
            f.Run(Frame);
            // Measures the rise above the starting height of 1, over 30 frames or half a second.
            highest = MathF.Max(highest, target.LocalPosition.Y - 1f);
        }

        Assert.InRange(highest, 0.08f, 0.13f);
        // Something else moving the target keeps its motion.
        target.LocalPosition += new Vector3(1f, 0f, 0f);
        f.Animator.SetFloat("Locomotion", 0f);
        // The remainder is 0 because 1.6 is twice 0.8, so this runs for 1.7 seconds. The next call
        // adds 1.5 more, to let the walk motion fade out.
        f.Run(1.6f - (1.6f % 0.8f) + 0.1f);
        f.Run(1.5f);

        // The result is the starting 2 plus the 1 added from outside, so the animator kept the
        // outside move and left none of its own.
        Assert.Equal(3f, target.LocalPosition.X, 3);
        Assert.Equal(1f, target.LocalPosition.Y, 3);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, target.LocalEulerAngles.Z), 2);
        // The scale is only bounded, between the starting 2 and 2.09, while position and rotation
        // must be back at their starting values.
        Assert.InRange(target.LocalScale.Y, 2f, 2.09f);
    }

    [Fact]
    public void BadInputIsLoggedOnceAndIgnored()
    {
        // Capturing starts before the controller is built, so messages logged during setup are
        // counted too.
        using var log = new LogCapture();
        var controller = new AnimatorController("Broken").AddFloat("Speed");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0f));
        // Speed stays at 0, so this condition is never met. The missing state is reported although
        // the transition is never taken.
        idle.AddTransition("Nowhere").When("Speed", AnimatorConditionMode.Greater, 1f);
        idle.AddTransition("Idle").When("Missing", AnimatorConditionMode.If);
        var f = new Fixture(controller);

        // The same mistakes are repeated in three rounds, so a message logged on every call would
        // be counted three times.
        for (var i = 0; i < 3; i++)
        {
            f.Animator.SetFloat("Unknown", 1f);
            f.Animator.SetBool("Speed", true);
            f.Animator.SetFloat("Speed", float.NaN);
            f.Run(Frame);
        }

        f.Animator.Speed = -1f;
        // The rejected values leave the old ones in place: Speed of the animator stays 1 and the
        // parameter stays 0 after NaN.
        Assert.Equal(1f, f.Animator.Speed);
        Assert.Equal(0f, f.Animator.GetFloat("Speed"));
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Equal(1, log.Count("length 0"));
        Assert.Equal(1, log.Count("missing state 'Nowhere'"));
        Assert.Equal(1, log.Count("missing parameter 'Missing'"));
        Assert.Equal(1, log.Count("no parameter 'Unknown'"));
        Assert.Equal(1, log.Count("is a Float, not a Bool"));
        Assert.Equal(1, log.Count("was given NaN"));
        Assert.Equal(1, log.Count("animator speed -1"));
        // Seven kinds of mistake with one line each make seven, so nothing else may have been
        // logged.
        Assert.Equal(7, log.Lines.Count);
    }

    [Fact]
    public void AnOverrideControllerPlaysTheBaseStatesWithTheReplacedClips()
    {
        var controller = new AnimatorController("Hero").AddTrigger("Go");
        controller.AddState("Idle", new AnimationClip("idle", 1f)).AddTransition("Step").When("Go", AnimatorConditionMode.If).WithDuration(0f);
        // The base clip moves along X and its replacement along Y, so the final position tells
        // which of the two was played.
        controller.AddState("Step", new AnimationClip("step", 1f, loop: false) { OffsetX = AnimationCurve.Linear(0f, 0f, 1f, 1f) });
        var lunge = new AnimationClip("lunge", 0.5f, loop: false) { OffsetY = AnimationCurve.Linear(0f, 0f, 1f, 2f) }.AddEvent(1f, "Landed");
        var overrides = new AnimatorOverrideController(controller);
        overrides["step"] = lunge;
        var f = new Fixture(controller);
        // Takes the place of the plain controller that the fixture assigned, before the first
        // frame runs.
        f.Animator.Controller = overrides;

        f.Run(0.1f);
        f.Animator.SetTrigger("Go");
        f.Run(1f);

        // State names come from the base controller, so the replaced clip still plays under the
        // name Step.
        Assert.Equal(["Idle", "Step"], f.States);
        Assert.Equal(0f, f.Animator.Transform.LocalPosition.X, 4);
        // One second is twice the length of the replacement, which does not loop, so it must hold
        // its last value of 2.
        Assert.Equal(2f, f.Animator.Transform.LocalPosition.Y, 4);
        Assert.Equal(["Landed@Step"], f.Events);
        Assert.Same(lunge, overrides["step"]);
        // The list still gives the base clip names after the replacement, and those names are the
        // keys for overriding.
        Assert.Equal(["idle", "step"], overrides.AnimationClips.Select(c => c.Name));
    }

    [Fact]
    public void ReplacingAClipWhileItPlaysSwitchesOnTheNextUpdateAndNullRestoresTheBaseClip()
    {
        var controller = new AnimatorController("Spinner");
        var slow = new AnimationClip("spin", 1f) { Rotation = AnimationCurve.Linear(0f, 0f, 1f, 90f) };
        controller.AddState("Spin", slow);
        var overrides = new AnimatorOverrideController(controller);
        var f = new Fixture(controller);
        f.Animator.Controller = overrides;
        f.Run(0.25f);
        // A quarter of the clip's 90 degrees is 22.5.
        Assert.Equal(22.5f, f.Animator.Transform.LocalEulerAngles.Z, 1);

        overrides[slow] = new AnimationClip("fast", 1f) { Rotation = AnimationCurve.Linear(0f, 0f, 1f, 180f) };
        f.Run(0.25f);
        // The new clip goes on from the playing time instead of starting over: half of 180 is 90,
        // while a restart would give 45.
        Assert.Equal(90f, f.Animator.Transform.LocalEulerAngles.Z, 1);

        overrides["spin"] = null;
        Assert.Same(slow, overrides["spin"]);
        Assert.Equal(0, overrides.OverridesCount);
        f.Run(0.25f);
        // Playing time has now reached 0.75, and the base clip gives 0.75 times 90, which is 67.5.
        Assert.Equal(67.5f, f.Animator.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void ReplacingAClipTheBaseDoesNotHaveIsLoggedAndIgnored()
    {
        using var log = new LogCapture();
        var controller = new AnimatorController("Hero");
        controller.AddState("Idle", new AnimationClip("idle"));
        var overrides = new AnimatorOverrideController(controller);

        overrides["jump"] = new AnimationClip("jump");

        // The rejected entry is not stored: reading it back gives null and the override count
        // stays 0.
        Assert.Null(overrides["jump"]);
        Assert.Equal(0, overrides.OverridesCount);
        Assert.Equal(1, log.Count("no clip named 'jump'"));
    }

    [Fact]
    public void AStateWithoutAClipIsLoggedOnceAndHoldsTheRestPose()
    {
        using var log = new LogCapture();
        var controller = new AnimatorController();
        // The transition names Idle and Go before either has been added. The single log line
        // expected at the end shows that this order draws no message.
        controller.AddState("Empty", null!).AddTransition("Idle").When("Go", AnimatorConditionMode.If);
        controller.AddState("Idle", new AnimationClip("Idle"));
        controller.AddTrigger("Go");
        var f = new Fixture(controller);
        f.Animator.Transform.LocalPosition = new Vector3(2f, 1f, 0f);

        f.Run(0.5f);
        f.Animator.SetTrigger("Go");
        f.Run(0.2f);

        Assert.Equal(["Empty", "Idle"], f.States);
        // A state without a clip must leave the position as it was set, and must still follow its
        // transition.
        Assert.Equal(new Vector3(2f, 1f, 0f), f.Animator.Transform.LocalPosition);
        Assert.Equal(1, log.Count("was given no clip"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AThrowingEventHandlerIsLoggedAndTheLoopGoesOn()
    {
        using var log = new LogCapture();
        var clip = new AnimationClip("Loop", 0.5f).AddEvent(0.5f, "Boom");
        var controller = new AnimatorController();
        controller.AddState("Loop", clip);
        var f = new Fixture(controller);
        f.Animator.EventRaised += (_, _) => throw new InvalidOperationException("handler");

        f.Run(1f);

        // One second covers two loops of the half-second clip. The second event shows that the
        // exception from the first stopped neither the animator nor the loop.
        Assert.Equal(2, f.Events.Count);
        Assert.Equal(2, log.Count("handler failed"));
    }

    /// <summary>
    /// Runs four animators with the same controller in one loop. During the first one's event, it
    /// is switched off itself along with the next one, which has not had its turn yet.
    /// </summary>
    [Fact]
    public void AHandlerThatSwitchesAnimatorsOffMidUpdateIsSafe()
    {
        var clip = new AnimationClip("Loop", 0.5f).AddEvent(0f, "Start");
        var controller = new AnimatorController();
        controller.AddState("Loop", clip);
        var loop = new EngineLoop();
        var animators = new List<Animator>();
        var heard = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            var animator = new SceneObject(loop, "a" + i).AddComponent<Animator>();
            animator.Controller = controller;
            animator.EventRaised += (a, _) =>
            {
                heard.Add(a.Name);
                // The first one switches itself and the next one off; the rest carry on.
                if (a == animators[0])
                {
                    animators[0].SceneObject.SetActive(false);
                    animators[1].Enabled = false;
                }
            };
            // The handlers look up this list only when an event is raised, and that happens in the
            // loop run below, after all four have been added.
            animators.Add(animator);
        }

        loop.RunFrames(40);

        // a0 is heard once, a1 not at all because it was disabled before its turn, and a2 and a3
        // once per loop for two loops.
        Assert.Equal(["a0", "a2", "a3", "a2", "a3"], heard);
        animators[1].Enabled = true;
        loop.RunFrames(1);
        // a1 raises its start event in its first frame after being enabled again, since it never
        // got to play before.
        Assert.Equal("a1", heard[^1]);
    }

    [Fact]
    public void PlayAtANormalizedTimeStartsPartWayThroughItsState()
    {
        var f = new Fixture(FighterAnimations.Create());

        f.Animator.Play("Attack", 0, 0.4f);
        // No frame has run yet, so Play must set the state and its time at once, not on the next
        // tick.
        Assert.Equal(("Attack", 0.4f), (f.Animator.CurrentStateName, f.Animator.NormalizedTime));

        // With 1 as the second argument the call must change nothing, and the animator stays in
        // Attack.
        f.Animator.Play("Idle", 1, 0f);
        Assert.Equal("Attack", f.Animator.CurrentStateName);
    }
}
