using Engine.Scenes;

namespace Korvex.DeveloperUtilities;

/// <summary>Holds the access gate and the developer tools; access shows every tool, leaving the gate hides them.</summary>
public class DeveloperPanel : Component
{
    public AccessPanel accessPanel = null!;
    public List<BaseDeveloperTool> developerTools = new();

    /// <summary>Shows the access gate.</summary>
    public void TogglePanel() => accessPanel.Show();

    protected override void OnStart()
    {
        accessPanel.OnAccessGranted += ShowTools;
        accessPanel.OnExit += HideTools;
    }

    protected override void OnDestroy()
    {
        if (accessPanel is not null)
        {
            accessPanel.OnAccessGranted -= ShowTools;
            accessPanel.OnExit -= HideTools;
        }
    }

    private void ShowTools()
    {
        foreach (var tool in developerTools)
        {
            tool.Show();
        }
    }

    private void HideTools()
    {
        foreach (var tool in developerTools)
        {
            tool.Hide();
        }
    }
}
