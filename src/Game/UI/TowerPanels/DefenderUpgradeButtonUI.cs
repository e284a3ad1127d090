/*
 * Passes plain values from the owning panel to optional child widgets and reports presses back.
 * Initialize hooks the inner button and sets up the effect player and displayer; after that the
 * owner pushes level, damage, price and availability through separate setters, none of which reads
 * what another one stored. A press travels the other way, from the inner button through OnClick to
 * the subscribers of Clicked.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using OstrumDev.Features.Displayers;
using OstrumDev.Features.UI;
using UI.Elements;

namespace UI.Tower;

/// <summary>The upgrade button of a block's defender: level pips, damage and price, or the last-level mark.</summary>
public class DefenderUpgradeButtonUI : Component
{
    [Authored] internal Button? _button;
    [Authored] internal PricePanelUI? _pricePanel;
    [Authored] internal DynamicStageProgressBar? _progressBar;
    [Authored] internal Label? _damageText;
    [Authored] internal Label? _levelText;
    [Authored] internal Transform? _maxLevelContent;
    [Authored] internal UIEffectPlayer? _effectPlayer;
    [Authored] internal string _levelFormat = "Lv{0}";
    [Authored] internal BaseDisplayer? _displayer;
    private bool _initialized;

    public event Action? Clicked;

    public BaseDisplayer? Displayer => _displayer;

    public Button? Button => _button;

    public void Initialize()
    {
        // Without this guard a second call would add OnClick again, and one press would raise
        // Clicked twice.
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (_button is not null)
        {
            _button.Clicked += OnClick;
        }

        _effectPlayer?.Initialize();
        _displayer?.Initialize();
    }

    /// <summary>Shows the 0-based <paramref name="level"/> counted from one, among <paramref name="maxLevel"/> + 1 pips.</summary>
    public void SetLevel(int level, int maxLevel)
    {
        if (_levelText is not null)
        {
            _levelText.Text = string.Format(CultureInfo.InvariantCulture, _levelFormat, level + 1);
        }

        // The stage stays 0-based while the count is one above the top level: level 2 with a
        // maxLevel of 4 becomes stage 2 of 5, next to the text "Lv3".
        _progressBar?.SetStage(level, maxLevel + 1);
    }

    public void SetDamageValue(int damage)
    {
        if (_damageText is not null)
        {
            _damageText.Text = damage.FormatNumber();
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

    public void SetMaxLevel(bool isMaxLevel)
    {
        _maxLevelContent?.SceneObject.SetActive(isMaxLevel);
        _pricePanel?.SceneObject.SetActive(!isMaxLevel);
    }

    private void OnClick()
    {
        // Subscribers run first, so the effect plays over a button that already shows the result
        // of the press.
        Clicked?.Invoke();
        _effectPlayer?.Play();
    }
}
