using System.Text.Json;
using Engine.Assets;
using Engine.Logging;

/// <summary>The advertisement stand-in's settings from content/config/ads.json; ads fill when the file is missing or wrong.</summary>
public sealed class QuilmAdsSettings
{
    public const string RelativePath = "config/ads.json";
    public const float DefaultShowSeconds = 2f;

    /// <summary>Fill, NoFill or Close.</summary>
    public QuilmAdsMode Rewarded { get; set; } = QuilmAdsMode.Fill;

    /// <summary>Real seconds a rewarded advertisement stays on screen.</summary>
    public float ShowSeconds { get; set; } = DefaultShowSeconds;

    /// <summary>Reads the settings from the content folder (found the usual way when not given).</summary>
    public static QuilmAdsSettings Load(string? contentDirectory = null)
    {
        var directory = contentDirectory ?? ContentLocator.Find();
        if (directory is null)
        {
            return new QuilmAdsSettings();
        }

        var path = Path.Combine(directory, RelativePath);
        if (!File.Exists(path))
        {
            return new QuilmAdsSettings();
        }

        QuilmAdsSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<QuilmAdsSettings>(File.ReadAllText(path), ContentJson.Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("QuilmAdsSettings: " + Log.Bound(path) + " could not be read (" + Log.Bound(e.Message) + "); ads fill.");
            return new QuilmAdsSettings();
        }

        settings ??= new QuilmAdsSettings();
        if (!Enum.IsDefined(settings.Rewarded))
        {
            Log.Warning("QuilmAdsSettings: unknown rewarded mode " + (int)settings.Rewarded + " in " + Log.Bound(path) + "; ads fill.");
            settings.Rewarded = QuilmAdsMode.Fill;
        }

        if (!float.IsFinite(settings.ShowSeconds) || settings.ShowSeconds < 0f)
        {
            Log.Warning("QuilmAdsSettings: showSeconds " + settings.ShowSeconds + " in " + Log.Bound(path) + " is out of range; using " + DefaultShowSeconds + ".");
            settings.ShowSeconds = DefaultShowSeconds;
        }

        return settings;
    }
}
