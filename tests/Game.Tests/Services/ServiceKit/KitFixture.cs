using Engine.Scenes;
using Engine.Time;
using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

/// <summary>The service kit alone on a fresh loop over a temp data folder, with fake HTTP and native plug-in.</summary>
internal sealed class KitFixture : IDisposable
{
    public const float Delta = 1f / 60f;

    private readonly TempDir _dir;
    private readonly bool _ownsDir;

    public KitFixture(FakeWebRequests? web = null, TempDir? dir = null)
    {
        _ownsDir = dir is null;
        _dir = dir ?? new TempDir();
        Loop = new EngineLoop();
        Loop.PersistentData.SetRoot(_dir.Path);
        Loop.Scenes.AddToBuild("First", _ => { });
        Loop.Scenes.LoadSceneImmediate(0);
        Web = web ?? FakeWebRequests.Offline();
        Host = Loop.GetModule<PellwickHost>();
        Host.Web = Web;
        Host.Native = Native;
        Host.Device.SystemLanguage = PellwickLanguages.English;
        Host.Device.NativeLocaleLanguage = "en";
        Host.Device.DeviceUniqueIdentifier = "device-0001";
        Host.Clock = Clock;
    }

    public EngineLoop Loop { get; }

    public PellwickHost Host { get; }

    public FakeWebRequests Web { get; }

    public FakeNativePlugin Native { get; } = new();

    public ManualClock Clock { get; } = new();

    public TempDir Dir => _dir;

    public string SettingsPath => _dir.File("PellwickSettings.json");

    /// <summary>Starts the kit and steps until it reports itself initialized.</summary>
    public KitFixture Start(int maxFrames = 2000)
    {
        Loop.MakeCurrent();
        PellwickConfig.init();
        Assert.True(Loop.RunUntil(() => PellwickManager.initialized, maxFrames, Delta), "the kit did not initialize");
        return this;
    }

    public void Frames(int count) => Loop.RunFrames(count, Delta);

    public void Seconds(float seconds) => Loop.RunFrames((int)Math.Round(seconds / Delta), Delta);

    public SceneObject KitObject => PellwickManager.instance!.SceneObject;

    public void Dispose()
    {
        if (_ownsDir)
        {
            _dir.Dispose();
        }
    }
}
