using System.Globalization;
using Desktop;
using Desktop.Demo;
using Desktop.Rendering;
using Engine.Time;
using Desktop.UI;

// First of all: the methods the last run compiled start compiling on other cores now, and the configuration the
// boot reads is read once on spare threads, so the JSON reader is set up by the time the game asks.
JitProfile.Start();
_ = Game.Content.ContentWarmUp.Start();

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var options = HostOptions.Parse(args);
if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}

var host = new DesktopHost(options);
if (options.DataDir is not null)
{
    host.Loop.PersistentData.SetRoot(options.DataDir);
}

// A phone's notch, simulated: the game sees a smaller safe area and the window shows the cut-out.
host.Loop.Screen.SetSafeInsets(0f, options.Notch, 0f, 0f);

return host.Run((loop, graphics, h) =>
{
    var ui = new UiRenderer(graphics);
    ui.Install(loop);
    if (options.Demo)
    {
        WorldDemo.Build(loop);
        UiDemo.Build(loop);
    }
    else
    {
        if (options.Frames > 0)
        {
            Game.RepeatableRun.Apply(loop, options.Seed);
        }

        var app = Game.GameApp.Start(loop);
        loop.AddSystem(FrameStage.LateUpdate, new BootClock(() => app.IsLevelInteractive, "the level's meta screen is interactive"));
        if (options.ScreenKit)
        {
            Game.Content.ScreenKitShowcase.Install(loop);
        }
        if (options.ReloadAtFrame > 0)
        {
            loop.AddSystem(FrameStage.Update, new FrameTrigger(options.ReloadAtFrame, app.TryReloadCurrentLevel, "reloading the current level"));
        }

        if (options.BattleAtFrame > 0)
        {
            loop.AddSystem(FrameStage.Update, new FrameTrigger(options.BattleAtFrame, app.TryStartBattle, "starting the battle"));
        }
    }

    h.AddRenderer(new WorldRenderer());
    h.AddRenderer(new GizmoDrawer(options.ShowGizmos));
    h.AddRenderer(ui);
    h.AddRenderer(new RaisedWorldRenderer());
    if (options.ShowFps)
    {
        h.AddRenderer(new FpsOverlay());
    }

    if (options.Notch > 0)
    {
        h.AddRenderer(new NotchOverlay(options.Notch));
    }
});
