using System.Numerics;
using CameraManagement;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;

namespace Game.Tests.Battle.TowerDragging;

/// <summary>A scripted finger on a level's screen: each step reports the pointer at a world point and runs one frame.</summary>
public sealed class Finger
{
    private readonly LevelRun _run;

    public Finger(LevelRun run) => _run = run;

    public void Down(Vector3 world)
    {
        _run.Game.Loop.Pointer.ReportDown(Screen(world));
        _run.Game.Loop.Tick(GameBoot.Delta);
    }

    public void MoveTo(Vector3 world)
    {
        _run.Game.Loop.Pointer.ReportMove(Screen(world));
        _run.Game.Loop.Tick(GameBoot.Delta);
    }

    public void Up(Vector3 world)
    {
        _run.Game.Loop.Pointer.ReportUp(Screen(world));
        _run.Game.Loop.Tick(GameBoot.Delta);
    }

    /// <summary>The world point of slot <paramref name="index"/> plus <paramref name="offset"/> slots upwards.</summary>
    public Vector3 Slot(int index, float offset = 0f)
    {
        var positions = _run.Level.Resolve<global::Tower.ITowerBlocksPositionProcessor>();
        var slot = positions.GetTowerBlockPositionByIndex(index);
        var step = positions.GetTowerBlockPositionByIndex(1) - positions.GetTowerBlockPositionByIndex(0);
        return new Vector3(slot + step * offset, 0f);
    }

    private Vector2 Screen(Vector3 world)
    {
        var screen = _run.Level.Resolve<IMainCamera>().MainCamera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
