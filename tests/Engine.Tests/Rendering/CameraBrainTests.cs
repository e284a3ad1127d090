/*
 * Checks how a brain moves the real camera to match the virtual camera it has chosen. The nested
 * fixture builds a loop with a tagged camera and a brain on one object, then makes virtual cameras
 * on request. Nothing moves until the loop is ticked, so the tests change a camera, priority or
 * target first, tick, and then read the output camera. Expected positions follow from counting
 * ticks against the blend time.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Rendering;

public sealed class CameraBrainTests
{
    private const float Frame = 1f / 60f;

    private sealed class Fixture
    {
        public Fixture(CameraBlend blend)
        {
            Loop = new EngineLoop();
            var main = new SceneObject(Loop, "Main Camera") { Tag = Camera.MainCameraTag };
            Camera = main.AddComponent<Camera>();
            Brain = main.AddComponent<CameraBrain>();
            Brain.DefaultBlend = blend;
        }

        public EngineLoop Loop { get; }

        public Camera Camera { get; }

        public CameraBrain Brain { get; }

        /// <summary>
        /// Position, size and priority are set before any tick, so the brain first sees a complete
        /// camera. Cameras made without a priority tie at 10, and the tie rule then decides between
        /// them.
        /// </summary>
        public VirtualCamera Virtual(string name, Vector3 position, float size, int priority = 10)
        {
            var sceneObject = new SceneObject(Loop, name);
            sceneObject.Transform.Position = position;
            var camera = sceneObject.AddComponent<VirtualCamera>();
            camera.OrthographicSize = size;
            camera.Priority = priority;
            return camera;
        }
    }

    [Theory]
    [InlineData(CameraBlendEase.EaseInOut, 1f)]
    [InlineData(CameraBlendEase.Linear, 0.5f)]
    [InlineData(CameraBlendEase.HardOut, 2f)]
    public void BlendReachesTheTargetExactlyAtTheEndOfTheBlendTime(CameraBlendEase ease, float seconds)
    {
        var f = new Fixture(new CameraBlend(ease, seconds));
        var from = f.Virtual("meta", new Vector3(0f, 0f, -10f), 5f);
        // This tick settles the brain on the first camera, which it takes over at once without
        // blending. Without it there would be no earlier view for the later blend to start from.
        f.Loop.Tick(Frame);
        Assert.Equal(new Vector3(0f, 0f, -10f), f.Camera.Transform.Position);

        var to = f.Virtual("battle", new Vector3(12f, 3f, -10f), 8f);
        from.SceneObject.SetActive(false);
        // One second gives 60 frames, half a second 30 and two seconds 120. The loop runs one tick
        // fewer, so the blend must still be going after tick 59 of 60 and be finished after tick
        // 60.
        var frames = (int)MathF.Round(seconds / Frame);
        var lastX = 0f;
        for (var i = 1; i < frames; i++)
        {
            f.Loop.Tick(Frame);
            var x = f.Camera.Transform.Position.X;
            // Using the last x as the lower bound makes this a check that the ease never steps
            // backwards, while the upper bound forbids overshoot.
            Assert.InRange(x, lastX, 12f);
            Assert.NotEqual(12f, x);
            Assert.True(f.Brain.IsBlending);
            lastX = x;
        }

        f.Loop.Tick(Frame);

        Assert.False(f.Brain.IsBlending);
        Assert.Equal(new Vector3(12f, 3f, -10f), f.Camera.Transform.Position);
        Assert.Equal(8f, f.Camera.OrthographicSize);
        Assert.Same(to, f.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void PriorityPicksTheCameraAndLatestWinsATie()
    {
        // A cut of zero length lets a switch show in the same tick, so the position can be
        // compared exactly right after it.
        var f = new Fixture(new CameraBlend(CameraBlendEase.Cut, 0f));
        var low = f.Virtual("low", new Vector3(1f, 0f, -10f), 5f, priority: 5);
        var high = f.Virtual("high", new Vector3(2f, 0f, -10f), 5f, priority: 20);
        f.Virtual("middle", new Vector3(3f, 0f, -10f), 5f, priority: 10);
        f.Loop.Tick(Frame);
        Assert.Same(high, f.Brain.ActiveVirtualCamera);
        Assert.Equal(2f, f.Camera.Transform.Position.X);

        low.Priority = 30;
        f.Loop.Tick(Frame);
        Assert.Same(low, f.Brain.ActiveVirtualCamera);

        // Both cameras now have priority 30, and the one made later must win even though the other
        // is already active.
        var tie = f.Virtual("tie", new Vector3(4f, 0f, -10f), 5f, priority: 30);
        f.Loop.Tick(Frame);
        Assert.Same(tie, f.Brain.ActiveVirtualCamera);
        Assert.Equal(4f, f.Camera.Transform.Position.X);
    }

    [Fact]
    public void FollowKeepsTheOffsetAndASwitchMidBlendStartsFromWhereTheCameraIs()
    {
        var f = new Fixture(new CameraBlend(CameraBlendEase.Linear, 1f));
        var tower = new SceneObject(f.Loop, "tower").Transform;
        var follow = f.Virtual("follow", Vector3.Zero, 5f);
        // Setting the target also sets what the camera looks at, as the check on LookAt below
        // relies on.
        follow.SetTarget(tower);
        follow.FollowOffset = new Vector3(2f, 1f, -10f);
        f.Loop.Tick(Frame);
        tower.Position = new Vector3(10f, 0f, 0f);
        f.Loop.Tick(Frame);
        Assert.Equal(new Vector3(12f, 1f, -10f), f.Camera.Transform.Position);
        Assert.Same(tower, follow.LookAt);

        var second = f.Virtual("second", new Vector3(0f, 1f, -10f), 5f, priority: 20);
        // Thirty of 60 linear frames bring x from 12 half-way to 0, so about 6; the range leaves
        // room for a frame either way.
        f.Loop.RunFrames(30, Frame);
        var halfway = f.Camera.Transform.Position.X;
        Assert.InRange(halfway, 5.5f, 6.5f);

        // Dropping the second camera half-way starts a new blend back to 12. One tick adds about 6
        // / 60 = 0.1, so x stays just above the half-way value; a blend starting at the second
        // camera's own x of 0 would fall below it.
        second.SceneObject.SetActive(false);
        f.Loop.Tick(Frame);
        Assert.InRange(f.Camera.Transform.Position.X, halfway, halfway + 0.5f);
        f.Loop.RunFrames(60, Frame);
        Assert.Equal(12f, f.Camera.Transform.Position.X);
    }

    [Fact]
    public void CameraUpdatedLetsAFitComponentSetTheSizeEveryFrame()
    {
        var f = new Fixture(new CameraBlend(CameraBlendEase.EaseInOut, 1f));
        f.Virtual("only", Vector3.Zero, 5f);
        // A constant-width fit: 10.8 units across whatever the aspect.
        f.Brain.CameraUpdated += brain => brain.OutputCamera!.OrthographicSize = 10.8f / brain.OutputCamera.Aspect * 0.5f;

        f.Loop.RunFrames(3, Frame);
        Assert.Equal(9.6f, f.Camera.OrthographicSize, 4);
        f.Loop.Screen.SetSize(1080, 1080);
        f.Loop.Tick(Frame);
        Assert.Equal(5.4f, f.Camera.OrthographicSize, 4);
    }

    [Fact]
    public void PhysicsStepBrainsMoveAfterEveryStepAndBadValuesAreRefused()
    {
        using var log = new LogCapture();
        var f = new Fixture(new CameraBlend(CameraBlendEase.Linear, 0.1f));
        f.Brain.UpdateMethod = CameraUpdateMethod.PhysicsStep;
        f.Brain.DefaultBlend = new CameraBlend(CameraBlendEase.Linear, float.NaN);
        f.Brain.DefaultBlend = new CameraBlend(CameraBlendEase.Linear, -1f);
        var target = new SceneObject(f.Loop, "target").Transform;
        var follow = f.Virtual("v", Vector3.Zero, 5f);
        follow.SetTarget(target);
        follow.OrthographicSize = 0f;

        // With a target that is not a number the camera must stay where it is, and the next good
        // position must be followed without a blend.
        target.Position = new Vector3(float.NaN, 0f, 0f);
        f.Loop.Tick(0.02f);
        Assert.Equal(Vector3.Zero, f.Camera.Transform.Position);
        target.Position = new Vector3(3f, 0f, 0f);
        f.Loop.Tick(0.02f);

        // Target and virtual camera both lie at z 0 and no offset is set here, so the -10 comes
        // from a default.
        Assert.Equal(new Vector3(3f, 0f, -10f), f.Camera.Transform.Position);
        Assert.Equal(0.1f, f.Brain.DefaultBlend.Time);
        Assert.Equal(3, log.Lines.Count);
    }
}
