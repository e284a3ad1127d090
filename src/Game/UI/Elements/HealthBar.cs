using Engine.Scenes;
using HealthSystems;

namespace UI.Elements;

/// <summary>
/// The bar an entity view drives with its health. Only the contract exists so far; the displayed bars (and their
/// displayer) come with the shared UI elements.
/// </summary>
public abstract class HealthBar : Component
{
    public virtual void Initialize()
    {
    }

    public abstract void SetHealth(IHealth health);

    public abstract void Refresh();
}
