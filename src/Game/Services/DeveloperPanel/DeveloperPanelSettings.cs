using System.Text.Json;
using Engine.Assets;
using Engine.Logging;

namespace Korvex.DeveloperUtilities;

/// <summary>
/// The developer panel's build settings from content/config/developer_panel.json: the four-digit access code. The
/// code is never logged; a missing or malformed one falls back to the default.
/// </summary>
public sealed class DeveloperPanelSettings
{
    public const string RelativePath = "config/developer_panel.json";
    public const string DefaultAccessCode = "8061";

    public string AccessCode { get; set; } = DefaultAccessCode;

    /// <summary>Reads the settings from the content folder (found the usual way when not given).</summary>
    public static DeveloperPanelSettings Load(string? contentDirectory = null)
    {
        var directory = contentDirectory ?? ContentLocator.Find();
        var path = directory is null ? null : Path.Combine(directory, RelativePath);
        if (path is null || !File.Exists(path))
        {
            // A build without its settings file opens the gate with the code everyone knows: say so.
            Log.Warning("DeveloperPanelSettings: no settings file " + (path is null ? RelativePath : Log.Bound(path)) + "; using the default access code.");
            return new DeveloperPanelSettings();
        }

        DeveloperPanelSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<DeveloperPanelSettings>(File.ReadAllText(path), ContentJson.Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The parser's message may quote the file, and so the code: only its kind is logged.
            Log.Warning("DeveloperPanelSettings: " + Log.Bound(path) + " could not be read (" + e.GetType().Name + "); using the default access code.");
            return new DeveloperPanelSettings();
        }

        if (settings is null || !IsFourDigits(settings.AccessCode))
        {
            Log.Warning("DeveloperPanelSettings: the access code in " + Log.Bound(path) + " is not four digits; using the default access code.");
            return new DeveloperPanelSettings();
        }

        return settings;
    }

    private static bool IsFourDigits(string? code) => code is { Length: 4 } && code.All(char.IsAsciiDigit);
}
