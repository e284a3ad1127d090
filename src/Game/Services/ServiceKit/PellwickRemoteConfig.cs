using System.Collections;
using System.Globalization;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Storage;

namespace PellwickSpace;

/// <summary>
/// The game's remote configuration: the cached (or embedded) copy first, then the studio's service in two requests,
/// the version request for the configuration's address and then the configuration itself.
/// </summary>
public static class PellwickRemoteConfig
{
    public const string ConfigNamePrefix = "GameConfig_";

    public static PellwickRemoteJSONConfig remoteJsonConfig = new();
    public static PellwickGameSettings gameSettings = new();
    public static PellwickGameInternals gameInternalSettings = new();
    public static PellwickAdsConfig adsConfig = new();
    public static PellwickAdsInternals adsInternalSettings = new();
    public static PellwickAdsPlacments[]? adsPlacmentSettings;
    public static string version = "";
    public static bool debug;
    public static bool gdpr;
    public static bool initialized;

    /// <summary>The routine that loads the local copy, fetches the remote one and raises <see cref="initialized"/>.</summary>
    public static IEnumerator RemoteConfigRoutine()
    {
        LoadLocalGameConfig();

        string? firstReply = null;
        var noServer = false;
        yield return Fetch(
            BuildRemoteConfigUrl(),
            true,
            text => firstReply = text,
            (error, unreachable) =>
            {
                noServer = unreachable;
                Report(unreachable, "[REMOTECONFIG] 1st remote config error: " + error);
            });

        if (string.IsNullOrEmpty(firstReply))
        {
            initialized = true;
            Report(noServer, "Problem with getting 1st remote config.");
            yield break;
        }

        var response = PellwickJson.TryFromJson<RemoteConfigResponse>(firstReply, out var replyError);
        if (response is null)
        {
            initialized = true;
            Log.Error("[REMOTECONFIG] 1st remote config reply is not valid: " + (replyError.Length > 0 ? replyError : "empty"));
            Log.Error("Problem with getting 1st remote config.");
            yield break;
        }

        var url = response.url ?? "";
        string? configText = null;
        if (IsAllowedConfigAddress(url, out var refusal))
        {
            yield return Fetch(
                url,
                false,
                text => configText = text,
                (error, unreachable) =>
                {
                    noServer = unreachable;
                    Report(unreachable, "[REMOTECONFIG] 2nd remote config error: " + error);
                });
        }
        else
        {
            Log.Error("[REMOTECONFIG] 2nd remote config error: " + refusal);
        }

        PellwickRemoteJSONConfig? config = null;
        if (!string.IsNullOrEmpty(configText))
        {
            config = ParseConfig(configText, out var configError);
            if (config is null)
            {
                Log.Error("[REMOTECONFIG] 2nd remote config is not a valid configuration: " + configError);
            }
        }

        if (config is null)
        {
            initialized = true;
            Report(noServer && string.IsNullOrEmpty(configText), "Problem with getting 2nd remote config from URL: " + WithoutQuery(url));
            yield break;
        }

        try
        {
            Apply(config);
            version = config.version ?? "";
            debug = response.debug;
            gdpr = response.gdpr;
            EmbedConfig(configText!, PellwickConfig.gameId);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[REMOTECONFIG] applying the fetched configuration failed");
        }

        initialized = true;
    }

    /// <summary>Applies the cached configuration, else the one embedded in the build, else nothing.</summary>
    public static void LoadLocalGameConfig()
    {
        var appVersion = PellwickManager.appVersion ?? "";
        var name = ConfigName(PellwickConfig.gameId, appVersion);
        var text = string.Empty;
        try
        {
            var path = CachePath(name);
            if (File.Exists(path))
            {
                text = File.ReadAllText(path);
            }
            else
            {
                Log.Info("Local GameConfig for version " + appVersion + " not found");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("LoadLocalGameConfig exception: " + Log.Bound(e.Message));
            text = string.Empty;
        }

        try
        {
            PellwickRemoteJSONConfig? config = null;
            if (!string.IsNullOrEmpty(text))
            {
                config = ParseConfig(text, out var cacheError);
                if (config is null)
                {
                    // A damaged cache must not hide the copy the build carries.
                    Log.Error("LoadLocalGameConfig exception: the cached configuration is not valid (" + cacheError + ")");
                }
            }

            if (config is null)
            {
                var embedded = PellwickManager.Host?.Loop.Assets.LoadText(name);
                if (string.IsNullOrEmpty(embedded))
                {
                    return;
                }

                config = ParseConfig(embedded, out var embeddedError);
                if (config is null)
                {
                    Log.Error("LoadLocalGameConfig Resources exception: " + name + ": " + embeddedError);
                    return;
                }
            }

            Apply(config);
            debug = config.debug;
            gdpr = ToBool(config.gdpr);
        }
        catch (Exception e)
        {
            Log.Error("LoadLocalGameConfig Resources exception: " + Log.Bound(e.Message));
        }
    }

    /// <summary>Caches a fetched configuration for the next start of this version.</summary>
    public static void EmbedConfig(string jsonString, string gameId)
    {
        try
        {
            var path = CachePath(ConfigName(gameId, PellwickManager.appVersion ?? ""));
            if (!AtomicFile.TryWriteAllText(path, jsonString, out var error))
            {
                Log.Error("Save exception: " + Log.Bound(error));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Save exception: " + Log.Bound(e.Message));
        }
    }

    /// <summary>The version request's address for this game, app version and device.</summary>
    public static string BuildRemoteConfigUrl()
    {
        var baseAddress = PellwickManager.Host?.Settings.serviceBaseAddress ?? PellwickBuildSettings.DefaultServiceBaseAddress;
        // Every value is escaped: the device ids come from outside and must not reshape the address.
        return baseAddress + "/configs/version/" + string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}?request_id={2}&device_idfa={3}&device_id={4}",
            Uri.EscapeDataString(PellwickConfig.gameId ?? ""),
            Uri.EscapeDataString(PellwickManager.appVersion ?? ""),
            GameRandom.Range(100000000, 900000000),
            Uri.EscapeDataString(PellwickManager.deviceIDFA ?? ""),
            Uri.EscapeDataString(PellwickManager.deviceId ?? ""));
    }

    public static string GetRemoteConfigUrl() => BuildRemoteConfigUrl();

    /// <summary>One GET as a routine; it ends within the kit's request time-out.</summary>
    public static IEnumerator GetRemoteConfig(string url, bool useAuth, Action<string> onSuccess, Action<string> onError) =>
        Fetch(url, useAuth, onSuccess, (error, _) => onError(error));

    // An offline device is the usual case, not a fault: with no server reached the lines are warnings.
    private static void Report(bool noServer, string line)
    {
        if (noServer)
        {
            Log.Warning(line);
        }
        else
        {
            Log.Error(line);
        }
    }

    /// <summary>One GET; the error callback also says whether no server answered at all (no response, or the time-out).</summary>
    private static IEnumerator Fetch(string url, bool useAuth, Action<string> onSuccess, Action<string, bool> onError)
    {
        var host = PellwickManager.Host!;
        var timeout = host.Settings.remoteConfigTimeoutSeconds;
        var time = host.Loop.Time;
        var request = host.Web.Get(url, TimeSpan.FromSeconds(timeout));
        try
        {
            if (useAuth)
            {
                request.SetRequestHeader("Authorization", "Bearer " + PellwickManager.appToken);
            }

            request.Send();
            // The client's own time-out runs in real time; this bound holds in the loop's time too.
            var deadline = time.RealtimeSinceStartup + timeout;
            while (!request.IsDone && time.RealtimeSinceStartup < deadline)
            {
                yield return null;
            }

            if (request.IsDone && !IsWebRequestError(request))
            {
                onSuccess(request.Text);
            }
            else
            {
                var error = request.IsDone ? request.Error : "Request timeout";
                onError("Error while fetching remote config from " + WithoutQuery(url) + ": " + error, !request.IsDone || request.ResponseCode == 0);
            }
        }
        finally
        {
            request.Dispose();
        }
    }

    public static bool IsWebRequestError(IPellwickWebRequest request) => !request.IsSuccess;

    public static bool IsGdprEnabled() => gameInternalSettings.gdpr_enabled;

    public static bool IsGdprForEurope() => gdpr;

    public static bool IsNotUserConsentSet() => IsGdprEnabled() && IsGdprForEurope();

    /// <summary>
    /// True when the configuration may be fetched from <paramref name="url"/>: any https address, on whatever host
    /// the service names; the request to it carries no token.
    /// </summary>
    public static bool IsAllowedConfigAddress(string url, out string refusal)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = "the configuration address is not an https address";
            return false;
        }

        refusal = string.Empty;
        return true;
    }

    internal static void Reset()
    {
        remoteJsonConfig = new PellwickRemoteJSONConfig();
        gameSettings = new PellwickGameSettings();
        gameInternalSettings = new PellwickGameInternals();
        adsConfig = new PellwickAdsConfig();
        adsInternalSettings = new PellwickAdsInternals();
        adsPlacmentSettings = null;
        version = "";
        debug = false;
        gdpr = false;
        initialized = false;
    }

    private static string ConfigName(string gameId, string appVersion) => ConfigNamePrefix + gameId + "_" + appVersion;

    private static string CachePath(string name) =>
        PellwickManager.Host?.Loop.PersistentData.Combine(name) ?? throw new InvalidOperationException("The service kit has not started.");

    /// <summary>A configuration that can be applied as a whole, or null with the reason.</summary>
    private static PellwickRemoteJSONConfig? ParseConfig(string text, out string error)
    {
        var config = PellwickJson.TryFromJson<PellwickRemoteJSONConfig>(text, out error);
        if (config is null)
        {
            if (error.Length == 0)
            {
                error = "empty configuration";
            }

            return null;
        }

        if (config.localization is null)
        {
            error = "the configuration has no localization list";
            return null;
        }

        // Explicit nulls in the text stand for the blocks' defaults.
        config.game_config ??= new RemoteGameConfig();
        config.game_settings ??= new PellwickGameSettings();
        config.internals ??= new PellwickGameInternals();
        config.ad_config ??= new PellwickAdsConfig();
        config.ad_internals ??= new PellwickAdsInternals();
        config.version ??= "";
        config.gdpr ??= "";
        return config;
    }

    private static void Apply(PellwickRemoteJSONConfig config)
    {
        remoteJsonConfig = config;
        PellwickLocalization.Setup(config.localization!);
        PellwickManager.remoteConfig = config.game_config;
        gameSettings = config.game_settings;
        gameInternalSettings = config.internals;
        adsConfig = config.ad_config;
        adsInternalSettings = config.ad_internals;
        adsPlacmentSettings = config.ads_placements;
    }

    private static bool ToBool(string text) => bool.TryParse(text?.Trim(), out var value) && value;

    /// <summary>An address fit for a log line: its query carries device ids, and the service's reply may name any text.</summary>
    private static string WithoutQuery(string url)
    {
        var query = url.IndexOf('?');
        return Log.Bound(query < 0 ? url : url[..query] + "?…");
    }
}
