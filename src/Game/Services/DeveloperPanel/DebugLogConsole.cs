using System.Text;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.DeveloperUtilities;

/// <summary>The in-game debug console: a panel with the latest log lines; it opens on request and closes by its own button.</summary>
public class DebugLogConsole : Component
{
    /// <summary>How many of the latest lines the console keeps.</summary>
    public const int MaxLines = 40;

    public SceneObject panel = null!;
    public Label logText = null!;
    public Button closeButton = null!;

    private readonly Queue<string> _lines = new();
    private readonly StringBuilder _text = new();
    private readonly object _gate = new();
    private bool _dirty;

    /// <summary>Shows the console's panel.</summary>
    public void ShowPanel() => panel.SetActive(true);

    /// <summary>Hides the console's panel; lines keep arriving.</summary>
    public void HidePanel() => panel.SetActive(false);

    protected override void OnCreate()
    {
        // Listening from creation on, so the console holds what was logged while it was closed.
        Log.Received += OnLogReceived;
    }

    protected override void OnStart() => closeButton.Clicked += HidePanel;

    protected override void OnUpdate()
    {
        if (!_dirty || !panel.ActiveSelf)
        {
            return;
        }

        // One builder for the console's life: only the text itself is new when lines arrive.
        _text.Clear();
        lock (_gate)
        {
            _dirty = false;
            foreach (var line in _lines)
            {
                _text.Append(line).Append('\n');
            }
        }

        logText.Text = _text.ToString();
    }

    protected override void OnDestroy() => Log.Received -= OnLogReceived;

    private void OnLogReceived(LogLevel level, string message, Exception? exception)
    {
        lock (_gate)
        {
            _lines.Enqueue("[" + level + "] " + message);
            while (_lines.Count > MaxLines)
            {
                _lines.Dequeue();
            }

            _dirty = true;
        }
    }
}
