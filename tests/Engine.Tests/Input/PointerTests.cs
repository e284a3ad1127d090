/*
 * Feeds raw pointer reports to a loop and checks the per-frame state that Tick derives from them.
 * Reports come first and the tick after, since the edges, hold state and delta are read for the
 * frame just ticked.
 */
using System.Numerics;
using Engine.Time;

namespace Engine.Tests.Input;

public sealed class PointerTests
{
    [Fact]
    public void A_press_and_release_inside_one_frame_give_both_edges_once()
    {
        var loop = new EngineLoop();
        loop.Pointer.ReportDown(new Vector2(10, 20));
        // Both reports land before one tick, so the press would be lost if the frame looked at the
        // final state alone.
        loop.Pointer.ReportUp(new Vector2(12, 20));
        loop.Tick(1f / 60f);
        Assert.True(loop.Pointer.WasPressedThisFrame);
        Assert.True(loop.Pointer.WasReleasedThisFrame);
        Assert.False(loop.Pointer.IsHeld);
        Assert.Equal(new Vector2(12, 20), loop.Pointer.Position);

        loop.Tick(1f / 60f);
        Assert.False(loop.Pointer.WasPressedThisFrame);
        Assert.False(loop.Pointer.WasReleasedThisFrame);
    }

    [Fact]
    public void Holding_keeps_the_pointer_down_without_new_edges()
    {
        var loop = new EngineLoop();
        loop.Pointer.ReportDown(Vector2.Zero);
        loop.Tick(1f / 60f);
        loop.Pointer.ReportMove(new Vector2(5, 0));
        loop.Tick(1f / 60f);
        Assert.True(loop.Pointer.IsHeld);
        Assert.False(loop.Pointer.WasPressedThisFrame);
        // The move from (0, 0) to (5, 0) was reported between the two ticks, so it belongs to the
        // second frame.
        Assert.Equal(new Vector2(5, 0), loop.Pointer.Delta);
    }
}
