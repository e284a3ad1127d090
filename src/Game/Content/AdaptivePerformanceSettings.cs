/*
 * Supplies the values that drive automatic quality switching, read from a JSON file with built-in
 * fallbacks. Load yields a usable object whether the file is absent, unreadable or incomplete, and
 * ApplyTo then hands its values to the controller. A rejected file is dropped whole, so its good
 * values are not mixed with the defaults.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Logging;
using Korvex.Perfomance;

namespace Game.Content;

/// <summary>The automatic quality values of content/config/adaptive_quality.json; the defaults below when it is missing or wrong.</summary>
public sealed class AdaptivePerformanceSettings
{
    public const string RelativePath = "config/adaptive_quality.json";

    public int targetFPS = 60;
    public int setDownSettingsOffset = 15;
    public AdaptivePerformanceController.PresetSettings highQualityPreset = new() { qualityLevel = 2, screenResolutionPercent = 1f };
    public AdaptivePerformanceController.PresetSettings mediumQualityPreset = new() { qualityLevel = 1, screenResolutionPercent = 0.85f };
    public AdaptivePerformanceController.PresetSettings lowQualityPreset = new() { qualityLevel = 0, screenResolutionPercent = 0.7f };
    public List<int> checkFPSPause = [5, 10, 30];

    /// <summary>Reads the settings from the content folder (found the usual way when not given).</summary>
    public static AdaptivePerformanceSettings Load(string? contentDirectory = null)
    {
        var directory = contentDirectory ?? ContentLocator.Find();
        var path = directory is null ? null : Path.Combine(directory, RelativePath);
        // No content folder or no file is a normal case, so the defaults are returned without a
        // warning.
        if (path is null || !File.Exists(path))
        {
            return new AdaptivePerformanceSettings();
        }

        AdaptivePerformanceSettings? settings;
        try
        {
            // Keys absent from the file keep their field initializers: one that sets only
            // targetFPS to 30 still gets an offset of 15.
            settings = JsonSerializer.Deserialize<AdaptivePerformanceSettings>(File.ReadAllText(path), ContentJson.Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("AdaptivePerformanceSettings: " + Log.Bound(path) + " could not be read (" + Log.Bound(e.Message) + "); using the defaults.");
            return new AdaptivePerformanceSettings();
        }

        // An explicit null in the JSON overwrites an initializer, and a file holding just null
        // gives no object, hence these checks. One bad period rejects everything: [5, 0, 30] fails
        // on the 0.
        if (settings is null || settings.highQualityPreset is null || settings.mediumQualityPreset is null || settings.lowQualityPreset is null
            || settings.checkFPSPause is null || settings.checkFPSPause.Count == 0 || settings.checkFPSPause.Exists(s => s <= 0))
        {
            Log.Warning("AdaptivePerformanceSettings: " + Log.Bound(path) + " lacks a preset or has no positive measuring periods; using the defaults.");
            return new AdaptivePerformanceSettings();
        }

        return settings;
    }

    /// <summary>Copies the values onto <paramref name="controller"/>.</summary>
    public void ApplyTo(AdaptivePerformanceController controller)
    {
        controller.targetFPS = targetFPS;
        controller.setDownSettingsOffset = setDownSettingsOffset;
        controller.highQualityPreset = highQualityPreset;
        controller.mediumQualityPreset = mediumQualityPreset;
        controller.lowQualityPreset = lowQualityPreset;
        // The list is copied, so later changes to either list do not reach the other; the presets
        // above are shared by reference.
        controller.checkFPSPause = new List<int>(checkFPSPause);
    }
}
