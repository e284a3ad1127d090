using Engine.Injection;
using Korvex.Features.SettingsUI;

namespace Game.Content;

/// <summary>Runs the settings popup's one-time set-up once the level's objects are injected.</summary>
internal sealed class SettingsPopupInstaller : Installer, IInitializable
{
    private readonly SettingsPanelUI _panel;

    public SettingsPopupInstaller(SettingsPanelUI panel) => _panel = panel;

    public override void InstallBindings(Container container) => container.Bind<IInitializable>().ToInstance(this);

    public void Initialize() => _panel.Initialize();
}
