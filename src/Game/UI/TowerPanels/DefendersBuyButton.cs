/*
 * Offers one defender kind for sale as a pooled button. Its owner fills in the kind, icon, price
 * and availability, and a press raises Clicked with the button itself, so that one shared handler
 * can read Defender to learn what was chosen.
 */
using Defenders;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Pooling.Runtime.Behaviours;

namespace UI.Tower;

/// <summary>Buys one kind of defender for a block.</summary>
public class DefendersBuyButton : Component, IInitializablePoolable
{
    [Authored] internal Image? _icon;
    [Authored] internal PricePanelUI? _pricePanel;
    [Authored] internal Button? _button;
    private bool _initialized;

    public event Action<DefendersBuyButton>? Clicked;

    public DefenderType Defender { get; set; }

    public Button? Button => _button;

    public void Initialize()
    {
        // The flag is not reset on reuse, so a button initialized again does not hook OnClick
        // twice.
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (_button is not null)
        {
            _button.Clicked += OnClick;
        }
    }

    public void SetDefenderInfo(DefenderType defender, Sprite? icon)
    {
        Defender = defender;
        // A null icon leaves the sprite as it was, while the kind changes either way.
        if (_icon is not null && icon is not null)
        {
            _icon.Sprite = icon;
        }
    }

    public void SetPrice(int price, Sprite? icon) => _pricePanel?.SetPrice(price, icon);

    public void SetAvailability(bool available)
    {
        if (_button is not null)
        {
            _button.Interactable = available;
        }

        _pricePanel?.SetAvailable(available);
    }

    private void OnClick() => Clicked?.Invoke(this);
}
