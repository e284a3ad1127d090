using Engine.Scenes;

namespace Korvex.Features.SettingsUI;

/// <summary>
/// The settings popup, as far as the developer panel needs it: whether it is open. The popup itself (switches,
/// layout, animation) is built with the settings screen.
/// </summary>
public class SettingsPanelUI : Component
{
    /// <summary>The popup is open; false at first.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>Opens a closed popup and closes an open one.</summary>
    public void TogglePanel() => IsOpened = !IsOpened;
}
