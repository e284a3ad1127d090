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

    /// <summary>From this frame on, the host times the frames and logs their rate and CPU cost at the end (0: never).</summary>
    public int MeasureFrom { get; private set; }

    /// <summary>Where to write down the draw calls of the last frame (see <see cref="DrawCapture"/>), if anywhere.</summary>
    public string? CapturePath { get; private set; }

    /// <summary>Runs the engine demo scene instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>Shows the screen kit's showcase over the game.</summary>
    public bool ScreenKit { get; private set; }

    /// <summary>The random seed of a scripted run (one with --frames).</summary>
    public int Seed { get; private set; } = Game.RepeatableRun.DefaultSeed;

    /// <summary>Draws the frame rate in the window's top-right corner.</summary>
    public bool ShowFps { get; private set; }

    /// <summary>Draws the debug gizmos (collider bounds and other debug lines) over the world.</summary>
    public bool ShowGizmos { get; private set; }

    /// <summary>Prints <see cref="Usage"/> and quits without opening a window.</summary>
    public bool Help { get; private set; }

    /// <summary>Pixels of a simulated notch across the window's top, kept out of the safe area (0: none).</summary>
    public int Notch { get; private set; }

    /// <summary>What --help prints.</summary>
    public const string Usage = """
        Rolling Keep: dotnet run --project src/Desktop -c Release -- [flags]

          --frames N             quit after N frames (a scripted run: a fixed 1/60 s step, a fixed random seed and a
                                 wall clock driven by the frames, so the same save and input replay exactly); without
                                 it the window stays open until you close it
          --seed N               the random seed of a scripted run (default 1)
          --screenshot PATH      save a PNG of the last frame (or of --screenshot-frame)
          --screenshot-frame N   shoot frame N instead of the last
          --data-dir DIR         keep the saves in DIR instead of the user data folder
          --input FILE           replay pointer events: lines "frame down|up|move x y" ("frame type TEXT" types
                                 into the focused text field), # starts a comment
          --battle-at N          from frame N on, start the level's battle as the START button would
          --reload-at N          from frame N on, reload the level behind the scene fader
          --fps                  draw the frame rate in the top-right corner
          --notch PIXELS         simulate a phone notch across the window's top; the screens keep below it
          --gizmos               draw the debug gizmos (collider bounds in cyan) over the world
          --measure-from N       from frame N on, time the frames; the last log line gives fps and CPU per frame
          --capture-draw PATH    write down the last frame's draw calls (for bench/bare_raylib.py)
          --demo                 show the engine's demo scenes instead of the game
          --screen-kit           show the screen kit's showcase over the game
          --help                 print this and quit

        --input coordinates are window pixels from the top-left corner, y down, in the 540x960 window. On the meta
        screen: START (270, 774), Add block (445, 769), Mana income (95, 769), settings gear (45, 110), the sell plate
        (270, 120). In battle the four ability buttons sit at (98, 732), (213, 732), (328, 732), (443, 732).
        Without a display run under a virtual one: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run ...
        """;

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
                    options.ScreenshotPath = FullPath(flag, value);
                    i++;
                    break;
                case "--screenshot-frame" when TryInt(value, out var shotFrame):
                    options.ScreenshotFrame = Math.Max(1, shotFrame);
                    i++;
                    break;
                case "--data-dir" when value is not null:
                    options.DataDir = FullPath(flag, value);
                    i++;
                    break;
                case "--input" when value is not null:
                    options.InputScript = FullPath(flag, value);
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
                case "--measure-from" when TryInt(value, out var measureFrame):
                    options.MeasureFrom = Math.Max(0, measureFrame);
                    i++;
                    break;
                case "--capture-draw" when value is not null:
                    options.CapturePath = FullPath(flag, value);
                    i++;
                    break;
                case "--demo":
                    options.Demo = true;
                    break;
                case "--screen-kit":
                    options.ScreenKit = true;
                    break;
                case "--seed" when TryInt(value, out var seed):
                    options.Seed = seed;
                    i++;
                    break;
                case "--fps":
                    options.ShowFps = true;
                    break;
                case "--notch" when TryInt(value, out var notch):
                    options.Notch = Math.Clamp(notch, 0, DesktopHost.WindowHeight / 2);
                    i++;
                    break;
                case "--gizmos":
                    options.ShowGizmos = true;
                    break;
                case "--help" or "-h":
                    options.Help = true;
                    break;
                default:
                    Log.Warning("Host: ignoring unknown or incomplete flag '" + Log.Bound(flag) + "'.");
                    break;
            }
        }

        return options;
    }

    /// <summary>The absolute form of a path flag, or null (with a log line) when it is not a usable path.</summary>
    private static string? FullPath(string flag, string value)
    {
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Warning("Host: ignoring " + flag + ": '" + Log.Bound(value) + "' is not a usable path.");
            return null;
        }
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
