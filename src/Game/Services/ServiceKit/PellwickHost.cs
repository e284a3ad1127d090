using Engine.Time;

namespace PellwickSpace;

/// <summary>
/// What the kit runs on for one engine loop: its build settings, the HTTP client, the native plug-in, the device
/// and the wall clock. Each is made on first use; tests replace them before the kit starts.
/// </summary>
public sealed class PellwickHost : IEngineModule
{
    private EngineLoop _loop = null!;
    private PellwickBuildSettings? _settings;
    private IPellwickWebRequests? _web;
    private IPellwickNativePlugin? _native;
    private PellwickDeviceInfo? _device;
    private TimeProvider? _clock;

    public EngineLoop Loop => _loop;

    public PellwickBuildSettings Settings
    {
        get => _settings ??= PellwickBuildSettings.Parse(_loop.Assets.LoadText(PellwickBuildSettings.ResourceName));
        set => _settings = value;
    }

    public IPellwickWebRequests Web
    {
        get => _web ??= new PellwickEngineWebRequests();
        set => _web = value;
    }

    public IPellwickNativePlugin Native
    {
        get => _native ??= new PellwickNativeStandIn(_loop.PersistentData);
        set => _native = value;
    }

    public PellwickDeviceInfo Device
    {
        get => _device ??= new PellwickDeviceInfo(_loop.PersistentData);
        set => _device = value;
    }

    /// <summary>The wall clock of focus times and time stamps: the loop's unless a test sets one.</summary>
    public TimeProvider Clock
    {
        get => _clock ?? _loop.Time.WallClock;
        set => _clock = value;
    }

    void IEngineModule.Attach(EngineLoop loop) => _loop = loop;
}
