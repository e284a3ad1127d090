using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace UI;

/// <summary>A price as a plain integer with its resource icon, on an available or unavailable background.</summary>
public class PricePanelUI : Component
{
    [Authored] internal Label? _priceText;
    [Authored] internal Image? _resourceImage;
    [Authored] internal Image? _bgImage;
    [Authored] internal Sprite? _availableBG;
    [Authored] internal Sprite? _unavailableBG;
    private int _shownPrice = int.MinValue;

    /// <summary>Shows <paramref name="price"/> unabbreviated; a null icon keeps the current one.</summary>
    public void SetPrice(int price, Sprite? resourceIcon)
    {
        // Cached: prices are refreshed on every wallet change, and the text only changes with the price.
        if (_priceText is not null && price != _shownPrice)
        {
            _shownPrice = price;
            _priceText.Text = price.ToString(CultureInfo.InvariantCulture);
        }

        if (resourceIcon is not null && _resourceImage is not null)
        {
            _resourceImage.Sprite = resourceIcon;
        }
    }

    public void SetAvailable(bool available)
    {
        if (_bgImage is not null)
        {
            _bgImage.Sprite = available ? _availableBG : _unavailableBG;
        }
    }
}
