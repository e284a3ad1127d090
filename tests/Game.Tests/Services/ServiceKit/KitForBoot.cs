using Engine.Time;
using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

/// <summary>
/// The service kit as whole-game tests want it: a reachable service that serves the build's own configuration, a
/// native side that answers at once, and an English device, so a boot is quick and logs nothing of its own.
/// </summary>
internal static class KitForBoot
{
    public static FakeNativePlugin Install(EngineLoop loop)
    {
        var host = loop.GetModule<PellwickHost>();
        var config = loop.Assets.LoadText("GameConfig_" + PellwickBuildSettings.DefaultGameId + "_" + Game.GameInfo.Version) ?? "";
        host.Web = FakeWebRequests.Serving(config);
        var native = new FakeNativePlugin();
        host.Native = native;
        host.Device.SystemLanguage = PellwickLanguages.English;
        host.Device.NativeLocaleLanguage = "en";
        host.Device.DeviceUniqueIdentifier = "boot-test-device";
        return native;
    }
}
