using System.Text.Json;
using Engine.Assets;
using Engine.Device;
using Engine.Logging;

namespace Game.Content;

/// <summary>The engine's quality levels as content/config/quality_levels.json authors them; the engine's own when it is missing or wrong.</summary>
public sealed class QualityLevelsSettings
{
    public const string RelativePath = "config/quality_levels.json";

    public List<QualityLevel>? levels;

    /// <summary>Reads the levels and gives them to <paramref name="quality"/>; a missing or damaged file leaves the engine's.</summary>
    public static void Apply(GraphicsQuality quality, string? contentDirectory = null)
    {
        var directory = contentDirectory ?? ContentLocator.Find();
        var path = directory is null ? null : Path.Combine(directory, RelativePath);
        if (path is null || !File.Exists(path))
        {
            return;
        }

        QualityLevelsSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<QualityLevelsSettings>(File.ReadAllText(path), ContentJson.Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("QualityLevelsSettings: " + Log.Bound(path) + " could not be read (" + Log.Bound(e.Message) + "); using the engine's levels.");
            return;
        }

        if (settings?.levels is not { Count: > 0 } list || list.Exists(static l => l is null || string.IsNullOrWhiteSpace(l.Name)))
        {
            Log.Warning("QualityLevelsSettings: " + Log.Bound(path) + " has no levels or a level without a name; using the engine's levels.");
            return;
        }

        quality.SetLevels(list);
    }
}
