using Engine.Scenes;
using HealthSystems;
using OstrumDev.Features.Displayers;

namespace UI.Elements;

/// <summary>The bar an entity view drives with its health: given the health, then initialized.</summary>
public abstract class HealthBar : Component
{
    [Authored] internal BaseDisplayer? _displayer;

    public BaseDisplayer? Displayer
    {
        get => _displayer;
        set => _displayer = value;
    }

    public virtual void Initialize() => _displayer?.Initialize();

    public abstract void SetHealth(IHealth health);

    public abstract void Refresh();
}
