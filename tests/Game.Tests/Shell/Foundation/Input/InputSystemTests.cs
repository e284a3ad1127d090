/*
 * Feeds pointer reports into an engine loop and checks the events and state InputSystem gives for
 * them. Reports made between ticks are handled by the next Tick, so each test controls exactly
 * what falls within one frame.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Time;
using InputManagement;

namespace Game.Tests.Shell.Foundation.Input;

public sealed class InputSystemTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_press_held_three_frames_gives_touch_drags_then_release()
    {
        var loop = new EngineLoop();
        var input = new SceneObject(loop, "input").AddComponent<InputSystem>();
        var events = new List<string>();
        var touching = new List<bool>();
        input.OnTouch += () => events.Add("touch");
        input.OnDrag += () => events.Add("drag");
        input.OnRelease += () => events.Add("release");

        loop.Pointer.ReportDown(new Vector2(10, 20));
        // The first tick raises touch and drag together and the next two raise drag alone, which
        // makes three drags for three held frames.
        for (var frame = 0; frame < 3; frame++)
        {
            loop.Tick(Frame);
            touching.Add(input.IsTouching);
            loop.Pointer.ReportMove(new Vector2(10 + frame, 30));
        }

        loop.Pointer.ReportUp(new Vector2(40, 50));
        loop.Tick(Frame);
        touching.Add(input.IsTouching);
        // A further frame with the pointer up must add nothing, so release is raised once per
        // press.
        loop.Tick(Frame);

        Assert.Equal(["touch", "drag", "drag", "drag", "release"], events);
        Assert.Equal([true, true, true, false], touching);
        // The position is the one reported with the release, with z set to 0.
        Assert.Equal(new Vector3(40, 50, 0), input.TouchScreenPosition);
    }

    [Fact]
    public void A_tap_inside_one_frame_gives_touch_and_release()
    {
        var loop = new EngineLoop();
        var input = new SceneObject(loop, "input").AddComponent<InputSystem>();
        var events = new List<string>();
        input.OnTouch += () => events.Add("touch");
        input.OnDrag += () => events.Add("drag");
        input.OnRelease += () => events.Add("release");

        // Both reports fall before a single tick. Looking only at the pointer's state at the tick
        // would miss this tap; no drag is raised for it.
        loop.Pointer.ReportDown(Vector2.One);
        loop.Pointer.ReportUp(Vector2.One);
        loop.Tick(Frame);

        Assert.Equal(["touch", "release"], events);
        Assert.False(input.IsTouching);
    }
}
