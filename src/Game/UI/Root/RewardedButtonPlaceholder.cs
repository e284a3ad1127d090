using Engine.Scenes;
using OstrumDev.Features.Displayers;

namespace UI.Root;

/// <summary>Stands in for the rewarded-advertisement buttons until they exist: a displayer the screens show and hide.</summary>
public class RewardedButtonPlaceholder : Component
{
    [Authored] internal BaseDisplayer? _displayer;

    public BaseDisplayer? Displayer => _displayer;

    public void Initialize() => _displayer?.Initialize();
}
