using Engine.Time;
using PellwickSpace;

namespace Bench;

/// <summary>
/// The service kit with a service that is unreachable at once: benchmarks never touch the network, and the boot
/// waits only for the kit's advertising-id lookup.
/// </summary>
internal sealed class OfflineServiceKit : IPellwickWebRequests
{
    public static void Install(EngineLoop loop) => loop.GetModule<PellwickHost>().Web = new OfflineServiceKit();

    public IPellwickWebRequest Get(string url, TimeSpan timeout) => new Unreachable();

    private sealed class Unreachable : IPellwickWebRequest
    {
        public bool IsDone => true;

        public bool IsSuccess => false;

        public int ResponseCode => 0;

        public string Text => string.Empty;

        public string Error => "Offline benchmark";

        public void SetRequestHeader(string name, string value)
        {
        }

        public void Send()
        {
        }

        public bool Wait(TimeSpan limit) => true;

        public void Dispose()
        {
        }
    }
}
