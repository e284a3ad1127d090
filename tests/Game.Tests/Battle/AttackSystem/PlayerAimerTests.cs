/*
 * Checks how the hero's aimer switches between hand aiming and automatic search. A fake input
 * source raises touch and release events, and the real camera of the fixture turns world points
 * into the screen positions the aimer reads. Touches count only between EnableAim and DisableAim,
 * and only when they do not start on a UI element. While a touch is held, each Tick turns the aim
 * toward the finger within an angle limit.
 */
using System.Numerics;
using AttackSystem.Targeting;
using CameraManagement;
using Engine.UI;
using Engine.Scenes;
using Entities;
using InputManagement;
using Korvex.StatSystem;

namespace Game.Tests.Battle.AttackSystem;

public sealed class PlayerAimerTests
{
    private sealed class Finger : IInputSystem
    {
        public event Action? OnTouch;

        public event Action? OnDrag;

        public event Action? OnRelease;

        public Vector3 TouchScreenPosition { get; set; }

        public void Touch() => OnTouch?.Invoke();

        public void Release() => OnRelease?.Invoke();

        /// <summary>
        /// True while any handler is attached, which lets a test prove that DisableAim removed all
        /// of them.
        /// </summary>
        public bool Listened => OnTouch is not null || OnRelease is not null || OnDrag is not null;
    }

    [Fact]
    public void In_battle_a_touch_aims_by_hand_at_once_within_the_limits_and_a_release_hands_back_to_the_search()
    {
        var fight = new FightFixture();
        var finger = new Finger();
        var hero = new SceneObject(fight.Loop, "Hero");
        var aimer = hero.AddComponent<PlayerAimer>();
        aimer.Setup(hero.Transform);
        aimer.Construct(finger, fight.Container.Resolve<IMainCamera>());
        aimer.Initialize(fight.Container.Resolve<TargetSearchersFactory>()
            .CreateTargetSearcher<PlayerRangeTargetSearcher>(EntityTeam.Defender, FightFixture.Stats((StatId.AttackRange, 5f)), hero.Transform));

        // Aiming is not enabled yet, so this touch must have no effect.
        finger.Touch();
        Assert.False(aimer.IsManual);
        aimer.EnableAim();
        // No enemy is registered, so the search finds nothing and a later HasTarget can only come
        // from the finger.
        Assert.False(aimer.HasTarget());

        // A point up and to the right of the hero, at 30 degrees; then one far above, clamped to 45.
        var camera = fight.Camera;
        // Three units from the hero at 30 degrees, about (2.6, 1.5) in the world, converted
        // because the aimer works from screen positions.
        var up30 = camera.WorldToScreenPoint(new Vector3(MathF.Cos(MathF.PI / 6f) * 3f, MathF.Sin(MathF.PI / 6f) * 3f, 0f));
        finger.TouchScreenPosition = up30;
        finger.Touch();
        Assert.True(aimer.IsManual);
        Assert.True(aimer.HasTarget());
        aimer.Tick(FightFixture.Step);
        Assert.Equal(30f, MathF.Atan2(aimer.Direction.Y, aimer.Direction.X) * 180f / MathF.PI, 1);
        // This point lies at about 86 degrees. The finger moves without a drag event, so Tick
        // itself has to read the new position.
        finger.TouchScreenPosition = camera.WorldToScreenPoint(new Vector3(0.5f, 8f, 0f));
        aimer.Tick(FightFixture.Step);
        Assert.Equal(45f, MathF.Atan2(aimer.Direction.Y, aimer.Direction.X) * 180f / MathF.PI, 1);

        finger.Release();
        Assert.False(aimer.IsManual);
        Assert.False(aimer.HasTarget());

        aimer.DisableAim();
        Assert.False(finger.Listened);
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_does_not_aim_and_a_release_always_ends_hand_aiming()
    {
        var fight = new FightFixture();
        var canvas = new SceneObject(fight.Loop, "Canvas").AddComponent<Canvas>();
        var button = new SceneObject(fight.Loop, "Button").AddComponent<RectTransform>();
        button.SetParent(canvas.Transform, false);
        // Covers the screen centre (270, 480) but leaves the corner at (10, 10) free.
        button.SizeDelta = new Vector2(400f, 400f);
        button.SceneObject.AddComponent<Image>();
        var finger = new Finger();
        var aimer = new SceneObject(fight.Loop, "Hero").AddComponent<PlayerAimer>();
        // Initialize is left out, since the touch and release checked here need no searcher.
        aimer.Construct(finger, fight.Container.Resolve<IMainCamera>());
        aimer.EnableAim();

        fight.Loop.Pointer.ReportMove(new Vector2(270f, 480f));
        // A frame has to pass after each pointer move so that the loop takes in the new position
        // before the touch.
        fight.Loop.Tick(FightFixture.Step);
        finger.Touch();
        Assert.False(aimer.IsManual);

        fight.Loop.Pointer.ReportMove(new Vector2(10f, 10f));
        fight.Loop.Tick(FightFixture.Step);
        finger.Touch();
        Assert.True(aimer.IsManual);
        // The pointer is back over the button, yet the release must still end hand aiming: only
        // the start of a touch is filtered.
        fight.Loop.Pointer.ReportMove(new Vector2(270f, 480f));
        fight.Loop.Tick(FightFixture.Step);
        finger.Release();
        Assert.False(aimer.IsManual);
    }
}
