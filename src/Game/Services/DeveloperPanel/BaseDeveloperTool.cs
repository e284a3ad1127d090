using Engine.Scenes;
using Engine.UI;

namespace Korvex.DeveloperUtilities;

/// <summary>A developer tool: its own canvas with a button that opens and closes its panel.</summary>
public abstract class BaseDeveloperTool : Component
{
    public SceneObject? content;
    public Canvas canvas = null!;
    public Button toggleConsole = null!;
    public bool isOpened;

    /// <summary>Shows the tool (its canvas with the toggle button).</summary>
    public virtual void Show() => canvas.Enabled = true;

    public virtual void Hide() => canvas.Enabled = false;

    /// <summary>Opens a closed panel and closes an open one.</summary>
    public virtual void TogglePanel()
    {
        isOpened = !isOpened;
        content?.SetActive(isOpened);
    }

    protected abstract void InitInternal();

    protected override void OnStart()
    {
        toggleConsole.Clicked += TogglePanel;
        InitInternal();
    }
}
