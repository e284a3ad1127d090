using Engine.Logging;
using Engine.Time;
using Game;

namespace Desktop;

/// <summary>Starts the battle once, at the first frame from a given one with a revealed level (the --battle-at flag).</summary>
public sealed class BattleTrigger : IFrameSystem
{
    private readonly GameApp _app;
    private readonly int _frame;
    private bool _done;

    public BattleTrigger(GameApp app, int frame)
    {
        _app = app;
        _frame = frame;
    }

    public void Run(EngineLoop loop, FrameStage stage)
    {
        if (_done || loop.Time.FrameCount < _frame || !_app.TryStartBattle())
        {
            return;
        }

        _done = true;
        Log.Info("Host: starting the battle at frame " + loop.Time.FrameCount + ".");
    }
}
