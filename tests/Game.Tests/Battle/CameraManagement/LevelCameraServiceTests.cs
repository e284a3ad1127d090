/*
 * Runs a complete level headless and checks how its camera service replaces one camera with
 * another. One test enters the battle state and follows the swap on the loop's clock, from the
 * blend to the destruction of the camera left behind; the other selects the current camera id a
 * second time. Both resolve the service from the level's container and compare its virtual cameras
 * with the main camera that renders.
 */
using CameraManagement;
using Engine.Rendering;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using Korvex.StateMachine;

namespace Game.Tests.Battle.CameraManagement;

/// <summary>The switch from the meta camera to the battle camera in a level.</summary>
public sealed class LevelCameraServiceTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_battle_camera_takes_over_after_the_blend_and_the_meta_camera_goes_two_seconds_later()
    {
        var run = new LevelRun(_dir.Path);
        var service = (LevelCameraService)run.Level.Resolve<ILevelCameraService>();
        var brain = service.Brain!;
        var meta = service.CurrentCamera!;
        // The main camera follows the virtual one only as the loop ticks, so a few frames pass
        // before their positions are compared.
        run.Game.Loop.RunFrames(5, GameBoot.Delta);
        Assert.Equal(((global::CameraManagement.VirtualCamera)meta).Camera!.StatePosition, service.MainCamera.Transform.Position);

        run.Machine.Enter<GameplayBattleState>();
        var battle = (BattleCamera)service.CurrentCamera!;
        var switchedAt = run.Game.Loop.Time.Time;
        Assert.NotSame(meta, battle);
        Assert.False(meta.SceneObject.ActiveSelf);
        Assert.Same(run.Tower.Transform, battle.Camera!.Follow);

        // IsBlending can still be false right after the switch, so the 0.1 s guard keeps this wait
        // from ending before the blend has begun.
        run.Game.StepUntil(() => !brain.IsBlending && run.Game.Loop.Time.Time > switchedAt + 0.1f);
        var blend = brain.DefaultBlend.Time;
        Assert.InRange(run.Game.Loop.Time.Time - switchedAt, blend - 0.05f, blend + 0.05f);
        Assert.Equal(battle.Camera.StatePosition, service.MainCamera.Transform.Position);
        Assert.Equal(battle.Camera.OrthographicSize, service.MainCamera.OrthographicSize);
        Assert.True(meta.IsAlive);

        run.Game.StepUntil(() => !meta.IsAlive);
        // The destroy delay runs on from the end of the blend, not from the switch, hence the sum
        // of both times.
        Assert.InRange(run.Game.Loop.Time.Time - switchedAt, blend + LevelCameraService.CAMERA_DESTROY_TIME - 0.05f, blend + LevelCameraService.CAMERA_DESTROY_TIME + 0.05f);
        Assert.True(battle.IsAlive);
    }

    [Fact]
    public void Selecting_the_same_camera_again_makes_a_new_one_where_the_old_one_stood()
    {
        var run = new LevelRun(_dir.Path);
        var service = (LevelCameraService)run.Level.Resolve<ILevelCameraService>();
        var first = service.CurrentCamera!;

        service.SetCamera(LevelCameraId.MetaCamera);

        Assert.NotSame(first, service.CurrentCamera);
        Assert.Equal(first.Transform.Position, service.CurrentCamera!.Transform.Position);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(LevelCameraId.MetaCamera, service.CurrentCameraId);
    }
}
