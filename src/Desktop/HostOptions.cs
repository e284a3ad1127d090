using System.Globalization;
using Engine.Logging;

namespace Desktop;

/// <summary>Command-line flags for scripted and CI runs.</summary>
public sealed class HostOptions
{
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>Where to write a PNG of the last frame, if anywhere.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Frame at which the screenshot is taken; the last frame when not set.</summary>
    public int ScreenshotFrame { get; private set; }

    public string? DataDir { get; private set; }

    /// <summary>A file of scripted pointer events: lines "frame down|up|move x y" in window pixels, y down.</summary>
    public string? InputScript { get; private set; }

    /// <summary>From this frame on, reload the current level once the game is idle (0: never), to see a load behind the fader.</summary>
    public int ReloadAtFrame { get; private set; }

    /// <summary>From this frame on, start the battle of the level on screen once it is revealed (0: never).</summary>
    public int BattleAtFrame { get; private set; }

    /// <summary>Runs the engine demo scene instead of the game.</summary>
    public bool Demo { get; private set; }

    public static HostOptions Parse(string[] args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var flag = args[i];
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (flag)
            {
                case "--frames" when TryInt(value, out var frames):
                    options.Frames = Math.Max(0, frames);
                    i++;
                    break;
                case "--screenshot" when value is not null:
                    options.ScreenshotPath = Path.GetFullPath(value);
                    i++;
                    break;
                case "--screenshot-frame" when TryInt(value, out var shotFrame):
                    options.ScreenshotFrame = Math.Max(1, shotFrame);
                    i++;
                    break;
                case "--data-dir" when value is not null:
                    options.DataDir = Path.GetFullPath(value);
                    i++;
                    break;
                case "--input" when value is not null:
                    options.InputScript = Path.GetFullPath(value);
                    i++;
                    break;
                case "--reload-at" when TryInt(value, out var reloadFrame):
                    options.ReloadAtFrame = Math.Max(0, reloadFrame);
                    i++;
                    break;
                case "--battle-at" when TryInt(value, out var battleFrame):
                    options.BattleAtFrame = Math.Max(0, battleFrame);
                    i++;
                    break;
                case "--demo":
                    options.Demo = true;
                    break;
                default:
                    Log.Warning("Host: ignoring unknown or incomplete flag '" + flag + "'.");
                    break;
            }
        }

        return options;
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
