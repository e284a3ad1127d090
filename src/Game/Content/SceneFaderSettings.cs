using System.Text.Json;
using Engine.Assets;
using Engine.Logging;

namespace Game.Content;

/// <summary>The fader choice of content/config/fader.json; the black screen when the file is missing or wrong.</summary>
public sealed class SceneFaderSettings
{
    public const string RelativePath = "config/fader.json";

    /// <summary>The animation's name, one of <see cref="FaderAnimationKind"/>.</summary>
    public string Animation { get; set; } = nameof(FaderAnimationKind.BlackScreen);

    /// <summary>Reads the settings from the content folder (found the usual way when not given).</summary>
    public static FaderAnimationKind LoadKind(string? contentDirectory = null)
    {
        var directory = contentDirectory ?? ContentLocator.Find();
        if (directory is null)
        {
            return FaderAnimationKind.BlackScreen;
        }

        var path = Path.Combine(directory, RelativePath);
        if (!File.Exists(path))
        {
            return FaderAnimationKind.BlackScreen;
        }

        SceneFaderSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<SceneFaderSettings>(File.ReadAllText(path), ContentJson.Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("SceneFaderSettings: " + Log.Bound(path) + " could not be read (" + Log.Bound(e.Message) + "); using the black screen.");
            return FaderAnimationKind.BlackScreen;
        }

        return Parse(settings?.Animation);
    }

    /// <summary>The kind named <paramref name="name"/> (any case); the black screen, logged, for anything else.</summary>
    public static FaderAnimationKind Parse(string? name)
    {
        if (Enum.TryParse<FaderAnimationKind>(name, true, out var kind) && Enum.IsDefined(kind) && !int.TryParse(name, out _))
        {
            return kind;
        }

        Log.Warning("SceneFaderSettings: unknown fader animation '" + Log.Bound(name) + "'; using the black screen.");
        return FaderAnimationKind.BlackScreen;
    }
}
