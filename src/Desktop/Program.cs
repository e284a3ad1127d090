using System.Globalization;
using Desktop;
using Desktop.Demo;
using Desktop.Rendering;
using Engine.Time;
using Desktop.UI;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var options = HostOptions.Parse(args);
var host = new DesktopHost(options);
if (options.DataDir is not null)
{
    host.Loop.PersistentData.SetRoot(options.DataDir);
}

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
        var app = Game.GameApp.Start(loop);
        if (options.ReloadAtFrame > 0)
        {
            loop.AddSystem(FrameStage.Update, new ReloadTrigger(app, options.ReloadAtFrame));
        }

        if (options.BattleAtFrame > 0)
        {
            loop.AddSystem(FrameStage.Update, new BattleTrigger(app, options.BattleAtFrame));
        }
    }

    h.AddRenderer(new WorldRenderer());
    h.AddRenderer(ui);
});
