using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;

namespace PellwickSpace;

/// <summary>
/// The service kit: starts once per run before the first scene, gives the device and the run an identity, fetches the
/// remote configuration and then hands every event to the native plug-in. Its state is static; the component on
/// "[Pellwick]" runs its routines, counts frames and hears focus, pause and the log.
/// </summary>
public class PellwickManager : Component
{
    public const string ObjectName = "[Pellwick]";
    public const string SettingsFileName = "/PellwickSettings.json";

    /// <summary>Seconds of absence after which regaining focus announces the app again.</summary>
    public const int ReannounceAfterSeconds = 120;

    public const string NilAdvertisingId = "00000000-0000-0000-0000-000000000000";

    public static string pellwickVersion = "11-01-2023";
    public static PellwickManager? instance;
    public static PellwickSavedSettings pellwickSavedSettings = new();
    public static bool initialized;
    public static bool initStarted;
    public static string trackingPopupStatus = "";
    public static string FCMTokenFromIos = "";
    public static Stopwatch? stopwatch;
    public static RemoteGameConfig remoteConfig = new();
    public static int framesCountFPS;
    public static int timePause;
    public static string? appVersion;
    public static string? device;
    public static string? deviceId;
    public static string? deviceIDFA;
    public static string? deviceOS;
    public static string? pellwickSavePath;
    public static bool _level_started;
    public static bool _stage_started;
    public static string source = "";
    public static string campaign = "";
    public static string creative = "";
    public static string tracker = "";
    public static string externalDeviceId = "";
    public static string sourceAppId = "";
    public static float offlineTime;
    public static float offStartTime;
    public static float offlineWaitForSeconds = 10f;
    public static bool noAds;
    public static string appToken = "";
    public static int gameStartCount;
    public static bool isLoadTimeAlreadySent;
    public static string PELLWICK_GAME_START_COUNT = "pellwick_game_start_count";
    public static IPellwickNativePlugin? PellwickJava;

    private static readonly WaitRealSeconds PollWait = new(0.1f);
    private static readonly WaitRealSeconds PingWait = new(1f);
    private static EngineLoop? _loop;
    private static PellwickHost? _host;
    private static int _mainThreadId;
    private static bool _logHooked;

    /// <summary>The host the kit runs on in this run.</summary>
    public static PellwickHost? Host => _host;

    /// <summary>Real seconds since the run's loop started (0 before the kit starts).</summary>
    internal static float UnscaledTime => _loop?.Time.UnscaledTime ?? 0f;

    /// <summary>True while the engine loop at work is the one the kit started on (another loop is another run).</summary>
    internal static bool IsCurrentRun => _loop is not null && EngineLoop.Current == _loop;

    internal static string ActiveSceneName => _loop?.Scenes.ActiveScene.Name ?? "";

    /// <summary>Starts the kit on the current engine loop; a second call in the same run does nothing.</summary>
    public static void Init()
    {
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("The service kit starts on an engine loop.");
        if (initStarted && _loop == loop)
        {
            return;
        }

        if (_loop is not null && _loop != loop)
        {
            // A new engine loop is a new run: nothing of the last one carries over.
            ResetRun();
        }

        _loop = loop;
        _host = loop.GetModule<PellwickHost>();
        _mainThreadId = Environment.CurrentManagedThreadId;
        stopwatch = Stopwatch.StartNew();

        var preferences = loop.Preferences;
        gameStartCount = preferences.GetInt(PELLWICK_GAME_START_COUNT, 0) + 1;
        preferences.SetInt(PELLWICK_GAME_START_COUNT, gameStartCount);
        preferences.Save();

        initStarted = true;
        pellwickSavePath = loop.PersistentData.Path + SettingsFileName;

        var settings = _host.Settings;
        PellwickConfig.gameId = settings.gameId;
        appToken = settings.appToken;
        PellwickJava = _host.Native;

        var owner = new SceneObject(loop, ObjectName);
        loop.Scenes.MarkPersistent(owner);
        instance = owner.AddComponent<PellwickManager>();

        pellwickSavedSettings = PellwickSavedSettings.Load(pellwickSavePath);
        var saved = pellwickSavedSettings;
        source = saved.source;
        campaign = saved.campaign;
        creative = saved.creative;
        tracker = saved.tracker;
        externalDeviceId = saved.externalDeviceId;
        sourceAppId = saved.sourceAppId;
        offlineTime = saved.offlineTime;
        noAds = saved.noads;

        var deviceInfo = _host.Device;
        appVersion = deviceInfo.AppVersion;
        device = deviceInfo.DeviceModel;
        if (string.IsNullOrEmpty(saved.deviceId))
        {
            saved.deviceId = deviceInfo.DeviceUniqueIdentifier;
            saved.Save(pellwickSavePath);
        }

        deviceId = saved.deviceId;
        deviceOS = deviceInfo.OperatingSystem;
        instance.StartRoutine(instance.StartupRoutine());
    }

    public static void SendEvent(string eventName, string context) =>
        PellwickPlatformManager.SendEvent(eventName, pellwickSavedSettings.level, pellwickSavedSettings.stage, context, "", "", "", "", 0, true);

    public static void SendEvent(string eventName, int level, int stage, string context) =>
        PellwickPlatformManager.SendEvent(eventName, level, stage, context, "", "", "", "", 0, true);

    public static void SendFPSEvent(string eventName, int level, int stage, string fps) =>
        PellwickPlatformManager.SendEvent(eventName, level, stage, "", fps, "", "", "", 0, true);

    public static void SendAdEvent(string eventName, string placement, string context, bool batchMode)
    {
        if (eventName == "int_start")
        {
            PelwickAdsCallBacksPrimary.InterstitialPlacement = placement;
            PelwickAdsCallBacksSecondary.InterstitialPlacement = placement;
        }
        else if (eventName == "rew_start")
        {
            PelwickAdsCallBacksPrimary.RewardedPlacement = placement;
            PelwickAdsCallBacksSecondary.RewardedPlacement = placement;
        }

        PellwickPlatformManager.SendEvent(eventName, pellwickSavedSettings.level, pellwickSavedSettings.stage, context, "", placement, "", "", 0, batchMode);
    }

    public static void SendAdEvent(string eventName, string placement, string networkName, string networkPlacementID, double revenue, string context, bool batchMode) =>
        PellwickPlatformManager.SendEvent(eventName, pellwickSavedSettings.level, pellwickSavedSettings.stage, context, "", placement, networkName, networkPlacementID, revenue, batchMode);

    public static void LevelStart(int level, string context)
    {
        SendEvent("level_start", level, 0, context);
        pellwickSavedSettings.level = level;
        SaveSettings();
        _level_started = true;
    }

    public static void LevelComplete(int level, string context)
    {
        SendEvent("level_complete", level, 0, context);
        _level_started = false;
    }

    public static void LevelFail(int level, string context)
    {
        SendEvent("level_fail", level, 0, context);
        _level_started = false;
    }

    public static void StageStart(int level, int stage, string context)
    {
        SendEvent("stage_start", level, stage, context);
        pellwickSavedSettings.stage = stage;
        SaveSettings();
        _stage_started = true;
    }

    public static void StageComplete(int level, int stage, string context)
    {
        SendEvent("stage_complete", level, stage, context);
        _stage_started = false;
    }

    public static void StageFail(int level, int stage, string context)
    {
        SendEvent("stage_fail", level, stage, context);
        _stage_started = false;
    }

    public static void SoftIncome(int amount, int total, string place) => SendEvent("soft_income", MoneyContext(amount, total, place));

    public static void SoftOutcome(int amount, int total, string place) => SendEvent("soft_outcome", MoneyContext(amount, total, place));

    public static void HardIncome(int amount, int total, string place) => SendEvent("hard_income", MoneyContext(amount, total, place));

    public static void HardOutcome(int amount, int total, string place) => SendEvent("hard_outcome", MoneyContext(amount, total, place));

    /// <summary>Sends "game_start" with the load time and the session number, once per run.</summary>
    public static void LogGameLoadTime()
    {
        if (isLoadTimeAlreadySent)
        {
            return;
        }

        isLoadTimeAlreadySent = true;
        var loadTime = (int)Math.Round(_loop?.Time.RealtimeSinceStartup ?? 0d);
        var context = string.Format(CultureInfo.InvariantCulture, "{{\"load_time\": \" {0}\",", loadTime)
            + string.Format(CultureInfo.InvariantCulture, "\"session_nr\": \"{0}\"", gameStartCount)
            + "}";
        SendEvent("game_start", context);
    }

    /// <summary>Sends the attribution provider's conversion data once the kit is ready and keeps its source and campaign.</summary>
    public static void SendConversionData(IDictionary<string, object> conversionDataDictionary, string conversionData)
    {
        if (instance is { IsAlive: true } runner && runner.SceneObject.ActiveInHierarchy)
        {
            runner.StartRoutine(ConversionDataRoutine(conversionDataDictionary, conversionData));
        }
    }

    /// <summary>Keeps the six attribution texts once the kit is ready; sends nothing.</summary>
    public static void SendAttribution(
        string arttributtionSource,
        string attributionCampaign,
        string attributionCreative,
        string attributionTrackerToken,
        string attributionExternalDeviceId,
        string addGroup)
    {
        if (instance is { IsAlive: true } runner && runner.SceneObject.ActiveInHierarchy)
        {
            runner.StartRoutine(AttributionRoutine(arttributtionSource, attributionCampaign, attributionCreative, attributionTrackerToken, attributionExternalDeviceId, addGroup));
        }
    }

    public static bool CheckSource() => string.IsNullOrEmpty(pellwickSavedSettings.source);

    public static bool IsDebuggable() => PellwickRemoteConfig.debug;

    public static int GetServerTime() => PellwickServerManager.GetServerTime();

    public static string GetLocalizedText(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null) =>
        PellwickLocalization.GetLocalizedText(key, val1, val2, val3, val4, val5);

    public static void OverrideLanguage(PellwickLanguages language) => PellwickLocalization.OverrideLanguage(language);

    /// <summary>Whole seconds since 1970-01-01 UTC, rounded to the nearest.</summary>
    public static int CurrentTimestampInSeconds()
    {
        var now = (_host?.Clock ?? TimeProvider.System).GetUtcNow();
        return (int)Math.Round((now - DateTimeOffset.UnixEpoch).TotalSeconds);
    }

    /// <summary>Called by the native side with the tracking popup's status.</summary>
    public void TrackingPopupCallback(string status) => trackingPopupStatus = status ?? "";

    /// <summary>Called by the native side with a push-notification token.</summary>
    public void GetFcmTokenFromIos(string fcm_token)
    {
        FCMTokenFromIos = fcm_token ?? "";
        SendEvent("fcm_token", FCMTokenFromIos);
    }

    /// <summary>Hands the live settings to the offline tracker and starts it.</summary>
    public static void OfflineTimePingRoutine()
    {
        PellwickOfflineManager.SavedSettings = pellwickSavedSettings;
        PellwickOfflineManager.SavePath = pellwickSavePath ?? "";
        PellwickOfflineManager.WaitForSecounds = offlineWaitForSeconds;
        PellwickOfflineManager.StartTracking();
    }

    /// <summary>Writes the live settings record to the settings file.</summary>
    public static void SaveSettings()
    {
        if (pellwickSavePath is not null)
        {
            pellwickSavedSettings.Save(pellwickSavePath);
        }
    }

    /// <summary>Forgets everything of the last run: the next <see cref="Init"/> starts afresh.</summary>
    internal static void ResetRun()
    {
        HookLog(false);
        PellwickOfflineManager.Reset();
        PellwickRemoteConfig.Reset();
        PellwickLocalization.Reset();
        PellwickDebug._lastEventTimestamp = 0f;
        PelwickAdsCallBacksPrimary.InterstitialPlacement = "";
        PelwickAdsCallBacksPrimary.RewardedPlacement = "";
        PelwickAdsCallBacksSecondary.InterstitialPlacement = "";
        PelwickAdsCallBacksSecondary.RewardedPlacement = "";
        PellwickConfig.gameId = PellwickBuildSettings.DefaultGameId;
        instance = null;
        pellwickSavedSettings = new PellwickSavedSettings();
        initialized = false;
        initStarted = false;
        trackingPopupStatus = "";
        FCMTokenFromIos = "";
        stopwatch = null;
        remoteConfig = new RemoteGameConfig();
        framesCountFPS = 0;
        timePause = 0;
        appVersion = device = deviceId = deviceIDFA = deviceOS = pellwickSavePath = null;
        _level_started = false;
        _stage_started = false;
        source = campaign = creative = tracker = externalDeviceId = sourceAppId = "";
        offlineTime = 0f;
        offStartTime = 0f;
        offlineWaitForSeconds = 10f;
        noAds = false;
        appToken = "";
        gameStartCount = 0;
        isLoadTimeAlreadySent = false;
        PellwickJava = null;
        _loop = null;
        _host = null;
    }

    protected override void OnEnable()
    {
        // Only the kit of this run listens; a manager left over from an earlier loop stays deaf.
        if (instance is null || instance == this)
        {
            HookLog(true);
        }
    }

    protected override void OnDisable()
    {
        if (instance == this)
        {
            HookLog(false);
            PellwickOfflineManager.CancelOfflineTask();
        }
    }

    protected override void OnUpdate() => framesCountFPS++;

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            timePause = CurrentTimestampInSeconds();
            return;
        }

        if (timePause > 0 && CurrentTimestampInSeconds() - timePause >= ReannounceAfterSeconds)
        {
            PellwickPlatformManager.Init(appToken, PellwickConfig.gameId);
            SendEvent("app_start", "");
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            timePause = CurrentTimestampInSeconds();
        }
    }

    private static void HookLog(bool on)
    {
        if (on == _logHooked)
        {
            return;
        }

        _logHooked = on;
        if (on)
        {
            Log.Received += OnLogReceived;
        }
        else
        {
            Log.Received -= OnLogReceived;
        }
    }

    private static void OnLogReceived(LogLevel level, string message, Exception? exception)
    {
        // The kit lives on the loop's thread; lines logged elsewhere are not its to send.
        if (level == LogLevel.Exception && Environment.CurrentManagedThreadId == _mainThreadId && IsCurrentRun)
        {
            PellwickDebug.LogCallback(message, exception?.StackTrace ?? "", level);
        }
    }

    private static string MoneyContext(int amount, int total, string place) =>
        string.Format(CultureInfo.InvariantCulture, "{{\"amount\":{0},\"total\":{1},\"place\":\"{2}\"}}", amount, total, System.Text.Encodings.Web.JavaScriptEncoder.Default.Encode(place ?? ""));

    private static float RealTime => (float)(_loop?.Time.RealtimeSinceStartup ?? 0d);

    private IEnumerator StartupRoutine()
    {
        yield return AdvertisingIdRoutine();

        StartRoutine(PellwickRemoteConfig.RemoteConfigRoutine());
        var settings = _host!.Settings;
        // Two requests, each bounded, and a little slack: the boot waits for us, so this wait ends too.
        var deadline = RealTime + 2f * settings.remoteConfigTimeoutSeconds + 1f;
        while (!PellwickRemoteConfig.initialized)
        {
            if (RealTime >= deadline)
            {
                Log.Error("ServiceKit: the remote configuration did not end in time; starting without it.");
                break;
            }

            yield return PollWait;
        }

        FinishStartup();
    }

    private IEnumerator AdvertisingIdRoutine()
    {
        var native = PellwickJava;
        try
        {
            native?.determineAdvertisingInfo();
        }
        catch (Exception e)
        {
            Log.Info(Log.Bound(e.Message));
        }

        yield return null;

        var deadline = RealTime + _host!.Settings.advertisingIdTimeoutSeconds;
        var timedOut = false;
        while (ReadCheckIdfa(native))
        {
            if (RealTime >= deadline)
            {
                timedOut = true;
                break;
            }

            yield return null;
        }

        if (timedOut)
        {
            Log.Info("ServiceKit: the advertising id was not determined in time.");
            deviceIDFA = NilAdvertisingId;
            yield break;
        }

        try
        {
            deviceIDFA = native?.IDFA ?? throw new InvalidOperationException("No native plug-in.");
        }
        catch (Exception e)
        {
            deviceIDFA = NilAdvertisingId;
            Log.Info(Log.Bound(e.Message));
        }
    }

    private static bool ReadCheckIdfa(IPellwickNativePlugin? native)
    {
        try
        {
            return native?.CheckIdfa ?? false;
        }
        catch (Exception e)
        {
            Log.Info(Log.Bound(e.Message));
            return false;
        }
    }

    private void FinishStartup()
    {
        try
        {
            if (!string.IsNullOrEmpty(PellwickRemoteConfig.version))
            {
                appVersion = PellwickRemoteConfig.version;
            }

            PellwickPlatformManager.Init(appToken, PellwickConfig.gameId);
        }
        catch (Exception e)
        {
            Log.Exception(e, "ServiceKit: the event channel did not start");
        }

        // Raised whatever happened above: the boot waits for this flag.
        initialized = true;
        stopwatch?.Stop();
        SendEvent("app_start", pellwickVersion + "; Load time: " + (stopwatch?.ElapsedMilliseconds ?? 0).ToString(CultureInfo.InvariantCulture) + "ms");
        PelwickAdsCallBacksPrimary.Init();
        PelwickAdsCallBacksSecondary.Init();
        StartRoutine(PingRoutine());
        if (PellwickRemoteConfig.gameInternalSettings.offline_time_enabled)
        {
            OfflineTimePingRoutine();
        }
    }

    private IEnumerator PingRoutine()
    {
        var last = RealTime;
        var ticks = 0;
        var previous = _level_started;
        var samples = new List<int>(20);
        var text = new StringBuilder(128);
        var lastFps = "";
        framesCountFPS = 0;
        while (true)
        {
            yield return PingWait;
            ticks++;
            var now = RealTime;
            var elapsed = now - last;
            var sample = elapsed > 0f ? (int)(framesCountFPS / elapsed) : 0;
            last = now;
            framesCountFPS = 0;

            var levelStarted = _level_started;
            if (levelStarted != previous || ticks >= 20)
            {
                var level = previous ? pellwickSavedSettings.level : 0;
                var stage = previous ? pellwickSavedSettings.stage : 0;
                text.Clear().Append('[');
                for (var i = 0; i < samples.Count; i++)
                {
                    if (i > 0)
                    {
                        text.Append(',');
                    }

                    text.Append(samples[i]);
                }

                // Steady frame rates give the same text batch after batch: then the last string is sent again.
                text.Append(']');
                if (!text.Equals(lastFps.AsSpan()))
                {
                    lastFps = text.ToString();
                }

                SendFPSEvent("ping", level, stage, lastFps);
                samples.Clear();
                ticks = 0;
            }

            if (levelStarted == previous)
            {
                samples.Add(sample);
            }

            previous = levelStarted;
        }
    }

    private static IEnumerator ConversionDataRoutine(IDictionary<string, object> data, string conversionData)
    {
        while (!initialized)
        {
            yield return null;
        }

        try
        {
            SendEvent("conversion_data", conversionData);
            if (data.TryGetValue("media_source", out var media) || data.TryGetValue("af_status", out media))
            {
                source = media?.ToString() ?? "";
            }

            if (data.TryGetValue("campaign", out var campaignValue))
            {
                campaign = campaignValue?.ToString() ?? "";
            }

            pellwickSavedSettings.source = source;
            pellwickSavedSettings.campaign = campaign;
            SaveSettings();
        }
        catch (Exception)
        {
            // Attribution is best effort: nothing of it may disturb the game.
        }
    }

    private static IEnumerator AttributionRoutine(string newSource, string newCampaign, string newCreative, string newTracker, string newExternalDeviceId, string newSourceAppId)
    {
        while (!initialized)
        {
            yield return null;
        }

        source = newSource ?? "";
        campaign = newCampaign ?? "";
        creative = newCreative ?? "";
        tracker = newTracker ?? "";
        externalDeviceId = newExternalDeviceId ?? "";
        sourceAppId = newSourceAppId ?? "";
        var saved = pellwickSavedSettings;
        saved.source = source;
        saved.campaign = campaign;
        saved.creative = creative;
        saved.tracker = tracker;
        saved.externalDeviceId = externalDeviceId;
        saved.sourceAppId = sourceAppId;
        try
        {
            SaveSettings();
        }
        catch (Exception)
        {
            // As above: a failed write of attribution data is not the game's concern.
        }
    }
}
