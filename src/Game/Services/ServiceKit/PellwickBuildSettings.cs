using Engine.Logging;

namespace PellwickSpace;

/// <summary>
/// The kit's build settings (content/config/servicekit.json): the game id, the bearer token, the service's base
/// address and the bounds of the kit's waits.
/// </summary>
public sealed class PellwickBuildSettings
{
    /// <summary>Text-resource name of the settings file.</summary>
    public const string ResourceName = "servicekit";

    public const string DefaultGameId = "5e0b7d1f-93a2-4c68-b7f4-2d9e61a0c835";
    public const string DefaultServiceBaseAddress = "https://services.pellwick.example";

    public string gameId = DefaultGameId;

    /// <summary>The service credential; never logged.</summary>
    public string appToken = string.Empty;

    /// <summary>An HTTPS origin.</summary>
    public string serviceBaseAddress = DefaultServiceBaseAddress;

    /// <summary>Real seconds the advertising-id lookup may take.</summary>
    public float advertisingIdTimeoutSeconds = 3f;

    /// <summary>Real seconds each remote-configuration request may take.</summary>
    public float remoteConfigTimeoutSeconds = 5f;

    /// <summary>Real seconds the server-time probe may block.</summary>
    public float serverTimeTimeoutSeconds = 3f;

    /// <summary>Reads the settings text; anything missing, malformed or out of range keeps its default, with a log line.</summary>
    public static PellwickBuildSettings Parse(string? text)
    {
        var defaults = new PellwickBuildSettings();
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("ServiceKit: no build settings found; using the defaults.");
            return defaults;
        }

        var settings = PellwickJson.FromJson<PellwickBuildSettings>(text, "build settings '" + ResourceName + "'") ?? defaults;
        settings.Validate();
        return settings;
    }

    private void Validate()
    {
        if (!Guid.TryParse(gameId, out _))
        {
            Log.Error("ServiceKit: build setting gameId is not a GUID; using the default.");
            gameId = DefaultGameId;
        }

        appToken ??= string.Empty;
        if (appToken.Length == 0)
        {
            Log.Info("ServiceKit: no bearer token configured; the service will refuse the kit's requests.");
        }

        if (!IsHttpsOrigin(serviceBaseAddress))
        {
            Log.Error("ServiceKit: build setting serviceBaseAddress must be an https origin; using the default.");
            serviceBaseAddress = DefaultServiceBaseAddress;
        }

        serviceBaseAddress = serviceBaseAddress.TrimEnd('/');
        advertisingIdTimeoutSeconds = Bounded(advertisingIdTimeoutSeconds, 3f, nameof(advertisingIdTimeoutSeconds));
        remoteConfigTimeoutSeconds = Bounded(remoteConfigTimeoutSeconds, 5f, nameof(remoteConfigTimeoutSeconds));
        serverTimeTimeoutSeconds = Bounded(serverTimeTimeoutSeconds, 3f, nameof(serverTimeTimeoutSeconds));
    }

    private static bool IsHttpsOrigin(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && uri.AbsolutePath == "/"
        && uri.Query.Length == 0
        && uri.UserInfo.Length == 0;

    private static float Bounded(float seconds, float fallback, string name)
    {
        // A wait of zero, forever or not-a-number would either skip the request or strand the boot.
        if (float.IsFinite(seconds) && seconds > 0f && seconds <= 60f)
        {
            return seconds;
        }

        Log.Error("ServiceKit: build setting " + name + " must be between 0 and 60 seconds; using " + fallback + ".");
        return fallback;
    }
}
