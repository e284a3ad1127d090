using Engine.Logging;
using Engine.Time;
using Game;

namespace Desktop;

/// <summary>Reloads the current level once, at the first idle frame from a given one (the --reload-at flag).</summary>
public sealed class ReloadTrigger : IFrameSystem
{
    private readonly GameApp _app;
    private readonly int _frame;
    private bool _done;

    public ReloadTrigger(GameApp app, int frame)
    {
        _app = app;
        _frame = frame;
    }

    public void Run(EngineLoop loop, FrameStage stage)
    {
        if (_done || loop.Time.FrameCount < _frame || !_app.TryReloadCurrentLevel())
        {
            return;
        }

        _done = true;
        Log.Info("Host: reloading the current level at frame " + loop.Time.FrameCount + ".");
    }
}
