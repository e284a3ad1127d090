using System.Globalization;
using System.Numerics;
using Desktop.Rendering;
using Engine.Device;
using Engine.Logging;
using Engine.Tasks;
using Engine.Time;
using Raylib_cs;

namespace Desktop;

/// <summary>The desktop window: runs the engine loop at 60 fps, feeds it the mouse and draws the renderers.</summary>
public sealed class DesktopHost
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    /// <summary>The exit code of a run that found no display or no OpenGL 3.3 to open its window on.</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>Preference holding the anti-aliasing of the last quality level applied, read when the window opens.</summary>
    public const string AntiAliasingPreference = "Host.AntiAliasing";

    private readonly HostOptions _options;
    private readonly List<IHostRenderer> _renderers = new();
    private readonly Dictionary<int, List<(string Action, Vector2 Position)>> _script = new();
    private readonly Dictionary<int, string> _typing = new();

    private readonly string _contentDirectory = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly Task<HostFont?> _regularFont;
    private readonly Task<HostFont?> _boldFont;
    private readonly Task<Image> _blankAtlas;

    public DesktopHost(HostOptions options)
    {
        _options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The fonts and the shape atlas's image need no window: they are made on other cores from the start.
        _regularFont = Task.Run(() => HostFont.Rasterise(HostGraphics.FontPath(_contentDirectory, bold: false)));
        _boldFont = Task.Run(() => HostFont.Rasterise(HostGraphics.FontPath(_contentDirectory, bold: true)));
        _blankAtlas = Task.Run(ShapeAtlas.BlankImage);
        LoadInputScript();
    }

    public EngineLoop Loop { get; } = new();

    public void AddRenderer(IHostRenderer renderer)
    {
        _renderers.Add(renderer);
        _renderers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>
    /// Frames the game runs before the window opens: the boot scene loads in the first and the service kit's requests
    /// leave in the second, so their answers come in while the window is being made instead of after it.
    /// </summary>
    public const int FramesBeforeWindow = 2;

    /// <summary>Opens the window and runs until it closes, the game quits or the frame budget ends. Returns the exit code.</summary>
    public int Run(Action<EngineLoop, HostGraphics, DesktopHost> setUp)
    {
        // Without a display nothing of the game runs. Whether the display has OpenGL 3.3 takes a while to find out:
        // that is asked on another core while the game starts, and answered before the window is opened.
        var displayProblem = DisplayCheck.FindDisplayProblem();
        if (displayProblem is not null)
        {
            JoinGraphics().Dispose();
            Log.Error("Host: " + displayProblem + ".");
            return NoWindowExitCode;
        }

        var openGlProblem = Task.Run(DisplayCheck.FindOpenGlProblem);

        // Anti-aliasing is a flag of the window's creation: it follows the quality level the last run ended on
        // (remembered below), so a change of level changes it from the next start on. Read while the fonts finish.
        var antiAliasing = Loop.Preferences.GetInt(AntiAliasingPreference, Loop.GetModule<GraphicsQuality>().Current.AntiAliasing);
        var graphics = JoinGraphics();
        var exitCode = 0;
        var windowOpen = false;
        try
        {
            Loop.Screen.SetSize(WindowWidth, WindowHeight);
            // Start-up code may await before the first frame; it should come back to this thread too.
            Loop.GetModule<FrameTasks>().InstallOnCurrentThread();
            var fixedDelta = _options.Frames > 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var lastTick = 0.0;
            var frame = 0;
            var meter = new FrameMeter(_options.MeasureFrom);

            // Without the fonts nothing can be measured before the window: the game then starts after it opens.
            var startEarly = graphics.MeasuresWithoutWindow;
            if (startEarly)
            {
                SetUpGame(setUp, graphics);
                while (frame < FramesBeforeWindow && IsEarlyFrame(frame + 1) && !Loop.QuitRequested)
                {
                    frame++;
                    meter.OnFrameStart(frame);
                    FeedPointer(frame, WindowHeight, windowOpen: false);
                    Loop.Tick(fixedDelta ? 1f / 60f : FrameDelta(clock, ref lastTick));
                }
            }

            if (openGlProblem.GetAwaiter().GetResult() is { } problem)
            {
                Log.Error("Host: " + problem + ".");
                return NoWindowExitCode;
            }

            Raylib.SetConfigFlags(antiAliasing > 0 ? ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint : ConfigFlags.VSyncHint);
            Raylib.InitWindow(WindowWidth, WindowHeight, Game.GameInfo.Title);
            windowOpen = Raylib.IsWindowReady();
            if (!windowOpen || Rlgl.GetVersion() is GlVersion.OpenGl11 or GlVersion.OpenGl21)
            {
                Log.Error("Host: no OpenGL 3.3: the display could not give the window an OpenGL 3.3 context.");
                return NoWindowExitCode;
            }

            Raylib.SetExitKey(KeyboardKey.Null);
            graphics.Upload();
            Loop.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (!startEarly)
            {
                SetUpGame(setUp, graphics);
            }

            while (!Raylib.WindowShouldClose() && !Loop.QuitRequested)
            {
                frame++;
                meter.OnFrameStart(frame);
                Raylib.SetTargetFPS(Loop.Time.TargetFrameRate > 0 ? Loop.Time.TargetFrameRate : 60);
                Loop.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                FeedPointer(frame, Raylib.GetScreenHeight(), windowOpen: true);
                Loop.Tick(fixedDelta ? 1f / 60f : FrameDelta(clock, ref lastTick));

                var last = _options.Frames > 0 && frame >= _options.Frames;
                if (last && _options.CapturePath is not null)
                {
                    graphics.Shapes.Capture = new DrawCapture();
                }

                Raylib.BeginDrawing();
                if (!AnyCoversWindow(graphics))
                {
                    Raylib.ClearBackground(Color.Black);
                }

                foreach (var renderer in _renderers)
                {
                    try
                    {
                        renderer.Draw(Loop, graphics);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, "Host: renderer " + renderer.GetType().Name + " failed");
                    }
                }

                if (graphics.Shapes.Capture is { } capture && capture.Save(_options.CapturePath!, graphics.Shapes.AtlasTexture))
                {
                    Log.Info("Host: draw capture written to " + _options.CapturePath);
                }

                graphics.Shapes.Capture = null;
                if (_options.ScreenshotPath is not null && (frame == _options.ScreenshotFrame || (last && _options.ScreenshotFrame == 0)))
                {
                    SaveScreenshot(_options.ScreenshotPath);
                }

                Raylib.EndDrawing();
                if (last)
                {
                    break;
                }
            }

            meter.Report(frame);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Host: the game stopped");
            exitCode = 1;
        }
        finally
        {
            Loop.Quit();
            graphics.Dispose();
            if (windowOpen)
            {
                Raylib.CloseWindow();
            }
        }

        return exitCode;
    }

    private HostGraphics JoinGraphics() => new(
        _contentDirectory, _regularFont.GetAwaiter().GetResult(), _boldFont.GetAwaiter().GetResult(), _blankAtlas.GetAwaiter().GetResult());

    // Real seconds since the last tick: the first frame in the window also counts the time the window took to open.
    private static float FrameDelta(System.Diagnostics.Stopwatch clock, ref double lastTick)
    {
        var now = clock.Elapsed.TotalSeconds;
        var delta = (float)(now - lastTick);
        lastTick = now;
        return delta;
    }

    // A scripted run's last frame and its screenshot frame are drawn, so they are never run before the window.
    private bool IsEarlyFrame(int frame) =>
        (_options.Frames <= 0 || frame < _options.Frames) && (_options.ScreenshotFrame <= 0 || frame < _options.ScreenshotFrame);

    private void SetUpGame(Action<EngineLoop, HostGraphics, DesktopHost> setUp, HostGraphics graphics)
    {
        setUp(Loop, graphics, this);
        var quality = Loop.GetModule<GraphicsQuality>();
        quality.Changed += () => Loop.Preferences.SetInt(AntiAliasingPreference, quality.Current.AntiAliasing);
    }

    private bool AnyCoversWindow(HostGraphics graphics)
    {
        foreach (var renderer in _renderers)
        {
            if (renderer.CoversWindow(Loop, graphics))
            {
                return true;
            }
        }

        return false;
    }

    private static void SaveScreenshot(string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            // Draw calls are batched; flush them so the read-back sees this frame.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (saved)
            {
                Log.Info("Host: screenshot written to " + Log.Bound(path));
            }
            else
            {
                Log.Error("Host: could not write screenshot to " + Log.Bound(path));
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Host: screenshot failed");
        }
    }

    private void FeedPointer(int frame, int height, bool windowOpen)
    {
        var pointer = Loop.Pointer;
        if (_typing.TryGetValue(frame, out var typed))
        {
            var ui = Loop.GetModule<Engine.UI.UiSystem>();
            foreach (var c in typed)
            {
                ui.ReportCharacter(c);
            }
        }

        if (_script.TryGetValue(frame, out var events))
        {
            foreach (var (action, position) in events)
            {
                var p = new Vector2(position.X, height - position.Y);
                switch (action)
                {
                    case "down":
                        pointer.ReportDown(p);
                        break;
                    case "up":
                        pointer.ReportUp(p);
                        break;
                    default:
                        pointer.ReportMove(p);
                        break;
                }
            }

            return;
        }

        if (_script.Count > 0 || !windowOpen)
        {
            return;
        }

        var mouse = Raylib.GetMousePosition();
        var position2 = new Vector2(mouse.X, height - mouse.Y);
        pointer.ReportMove(position2);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pointer.ReportDown(position2);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            pointer.ReportUp(position2);
        }
    }

    private void LoadInputScript()
    {
        if (_options.InputScript is null)
        {
            return;
        }

        try
        {
            var lineNumber = 0;
            foreach (var line in File.ReadLines(_options.InputScript))
            {
                lineNumber++;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 0 || parts[0].StartsWith('#'))
                {
                    continue;
                }

                // "frame type TEXT" types into the focused text field.
                if (parts.Length == 3 && parts[1] == "type" && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var typeFrame))
                {
                    _typing[typeFrame] = _typing.GetValueOrDefault(typeFrame, "") + parts[2];
                    continue;
                }

                if (parts.Length != 4
                    || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame)
                    || parts[1] is not ("down" or "up" or "move")
                    || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                {
                    Log.Warning("Host: input script line " + lineNumber + " is not 'frame down|up|move x y' or 'frame type TEXT'; skipped.");
                    continue;
                }

                if (!_script.TryGetValue(frame, out var list))
                {
                    _script[frame] = list = new List<(string, Vector2)>();
                }

                list.Add((parts[1], new Vector2(x, y)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Host: cannot read input script " + Log.Bound(_options.InputScript) + ": " + Log.Bound(e.Message));
        }
    }
}
