/*
 * Checks the tween shortcuts on Transform: moves, scales, rotations, punches and shakes, and which
 * loop drives them. Objects come from TweenFixture, whose frames last 0.125 s, so 4 frames finish
 * a 0.5 s tween. Comparisons use AssertClose or DeltaAngle where conversions or angle wrapping
 * make exact equality unsuitable.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformTweenTests
{
    [Fact]
    public void Moves_and_scales_reach_their_targets()
    {
        using var f = new TweenFixture();
        var parent = f.Object("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var box = f.Object();
        box.Transform.SetParent(parent.Transform, false);
        // MoveTo aims at a world position. With the parent at x = 10, world x = 0 means local x =
        // -10.
        box.Transform.MoveTo(new Vector3(0f, 2f, 0f), 0.5f);
        box.Transform.ScaleTo(new Vector3(1f, 2f, 3f), 0.5f);
        var other = f.Object("other");
        // Two single-axis moves run on one object; each must leave the other's axis alone for both
        // targets to be reached.
        other.Transform.LocalMoveYTo(3f, 0.5f);
        other.Transform.LocalMoveXTo(-1f, 0.5f);
        f.Frames(4);
        AssertClose(new Vector3(0f, 2f, 0f), box.Transform.Position);
        AssertClose(new Vector3(-10f, 2f, 0f), box.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.Transform.LocalScale);
        Assert.Equal(new Vector3(-1f, 3f, 0f), other.Transform.LocalPosition);
    }

    [Fact]
    public void Rotations_take_the_short_way_or_the_full_turn()
    {
        using var f = new TweenFixture();
        var shortWay = f.Object("short");
        // From 350 to 10 degrees the short way is 20 degrees through 360, so halfway is 0; the
        // long way would be at 180 there. DeltaAngle accepts 0 and 360 as the same angle.
        shortWay.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        shortWay.Transform.LocalRotateTo(new Vector3(0f, 0f, 10f), 1f);
        var fullTurn = f.Object("full");
        // -360 is the same orientation as the start, so a shortest-way rotation would not move.
        // The full turn passes -180 halfway, which reads as 180.
        fullTurn.Transform.RotateTo(new Vector3(0f, 0f, -360f), 1f, RotateMode.FullTurn);
        f.Frames(4);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, shortWay.Transform.LocalEulerAngles.Z), 2);
        Assert.Equal(180f, fullTurn.Transform.EulerAngles.Z, 2);
        f.Frames(4);
        Assert.Equal(10f, shortWay.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, fullTurn.Transform.EulerAngles.Z), 2);
    }

    [Fact]
    public void Punches_and_shakes_move_the_target_and_end_where_it_started()
    {
        using var f = new TweenFixture();
        // A fixed seed makes the random shakes repeat from run to run.
        GameRandom.InitState(7);
        var box = f.Object();
        box.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        var seen = new List<Vector3>();
        box.Transform.PunchScale(new Vector3(0.5f), 1f, 4, 0.5f).OnUpdate(() => seen.Add(box.Transform.LocalScale));
        box.Transform.ShakePosition(1f, 2f);
        box.Transform.ShakeRotation(1f, new Vector3(0f, 0f, 30f));
        var moved = false;
        // Seven frames stay inside the 1 s tweens. Movement has to be sampled on the way, since
        // the end equals the start.
        for (var i = 0; i < 7; i++)
        {
            f.Frames(1);
            moved |= box.Transform.LocalPosition != new Vector3(1f, 1f, 0f);
        }

        Assert.True(moved);
        // A punch of 0.5 swings above 1 and back below it; elasticity limits the backward swing to
        // 0.5 * 0.5 = 0.25, hence the floor of 0.75.
        Assert.Contains(seen, s => s.X > 1.1f);
        Assert.Contains(seen, s => s.X < 1f);
        // Elasticity 0.5 halves the swings back past the start.
        Assert.DoesNotContain(seen, s => s.X < 0.75f);
        // Nine frames in all pass the 1 s end, where scale, position and rotation must be back.
        f.Frames(2);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        AssertClose(new Vector3(1f, 1f, 0f), box.Transform.LocalPosition);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, box.Transform.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void A_target_on_another_loop_runs_there()
    {
        using var f = new TweenFixture();
        var otherLoop = new Time.EngineLoop();
        var box = new SceneObject(otherLoop, "elsewhere");
        // Makes the fixture's loop the current one, so a tween registered with the current loop
        // instead of the object's own would move the box in the next two frames and fail.
        f.Loop.MakeCurrent();
        box.Transform.LocalMoveXTo(1f, 0.125f);
        f.Frames(2);
        Assert.Equal(0f, box.Transform.LocalPosition.X);
        otherLoop.RunFrames(2, 0.125f);
        Assert.Equal(1f, box.Transform.LocalPosition.X);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Allows a distance below 0.001 for rounding in world and local conversions, and reports
        // both vectors on failure.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);
    }
}
