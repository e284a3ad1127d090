using System.Globalization;
using Desktop;
using Desktop.Demo;
using Desktop.Rendering;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var options = HostOptions.Parse(args);
var host = new DesktopHost(options);
if (options.DataDir is not null)
{
    host.Loop.PersistentData.SetRoot(options.DataDir);
}

return host.Run(static (loop, _, h) =>
{
    WorldDemo.Build(loop);
    h.AddRenderer(new WorldRenderer());
});
