/*
 * Checks that clips swapped through an override controller reach the animator that plays them. The
 * constructor builds a base controller with an Idle and an Attack state and installs it on an
 * animator; the tests then call CreateOverrideController, which puts the override in its place,
 * and swap clips by index. Index 0 is the idle clip and 1 the attack clip, the order in which the
 * states were added.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Utils.Extensions;

public sealed class OverrideControllerTests
{
    private readonly EngineLoop _loop = new();
    private readonly AnimatorController _base = new("Fighter");
    private readonly Animator _animator;

    public OverrideControllerTests()
    {
        _base.AddTrigger("Attack");
        _base.AddState("Idle", new AnimationClip("idle")).AddTransition("Attack").When("Attack", AnimatorConditionMode.If).WithDuration(0f);
        _base.AddState("Attack", Slide("attack", 1f));
        _animator = new SceneObject(_loop, "fighter").AddComponent<Animator>();
        _animator.Controller = _base;
    }

    [Fact]
    public void The_animator_plays_a_clip_overridden_by_index_in_the_installed_override_controller()
    {
        var controller = _animator.CreateOverrideController();
        // The replacement slides to x = 3 and the base clip to x = 1, so the final position tells
        // which one played.
        controller.OverrideAnimation(1, Slide("heavy-attack", 3f));

        Assert.Same(controller, _animator.Controller);
        Assert.Same(_base, controller.RuntimeController);
        _loop.RunFrames(2, 0.05f);
        _animator.SetTrigger("Attack");
        // Ten frames of 0.05 s make 0.5 s, twice the clip's 0.25 s, so the non-looping slide has
        // finished and rests at its end.
        _loop.RunFrames(10, 0.05f);
        Assert.Equal("Attack", _animator.CurrentStateName);
        Assert.Equal(3f, _animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Overriding_all_clips_takes_them_in_the_base_order_and_a_bad_index_or_count_is_logged()
    {
        var controller = _animator.CreateOverrideController();
        var idle = new AnimationClip("calm");
        var attack = Slide("swipe", -1f);
        controller.OverrideAnimations([idle, attack]);
        Assert.Same(idle, controller["idle"]);
        Assert.Same(attack, controller["attack"]);

        var lines = LogCapture.During(() =>
        {
            controller.OverrideAnimation(2, idle);
            // One clip for two places is logged as a bad count but still applied from index 0, so
            // idle becomes the swipe clip while index 1 keeps what it had.
            controller.OverrideAnimations([attack]);
        });
        Assert.Equal(2, lines.Count);
        Assert.Same(attack, controller["idle"]);
        Assert.Same(attack, controller["attack"]);

        var names = LogCapture.During(controller.PrintAnimationsNamesToConsole);
        Assert.Equal(["<color=yellow>name = idle, index = 0 </color>", "<color=yellow>name = attack, index = 1 </color>"], names);
    }

    /// <summary>A one-pass clip that slides its target by <paramref name="distance"/> along x in 0.25 s.</summary>
    private static AnimationClip Slide(string name, float distance) =>
        new(name, 0.25f, loop: false) { OffsetX = AnimationCurve.Linear(0f, 0f, 1f, distance) };
}
