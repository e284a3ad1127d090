namespace Korvex.DeveloperUtilities;

/// <summary>Opens the in-game debug console; closing it is the console's own business.</summary>
public class DebugConsoleEnabler : BaseDeveloperTool
{
    public DebugLogConsole? debugConsole;

    public override void TogglePanel()
    {
        isOpened = !isOpened;
        debugConsole?.ShowPanel();
    }

    protected override void InitInternal()
    {
    }
}
