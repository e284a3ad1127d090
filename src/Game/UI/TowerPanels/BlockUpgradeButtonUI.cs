/*
 * Drives the widgets of one block upgrade button and reports clicks together with the button
 * itself, so one handler can serve several. Call Initialize first: it subscribes to the button and
 * sets the starting look, which would overwrite an earlier SetInteractivity or SetMaxLevel.
 * Unassigned widgets are skipped.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using UI.Elements;

namespace UI.Tower;

/// <summary>A block's upgrade button: its level, hit points and price, or the last-level mark.</summary>
public class BlockUpgradeButtonUI : Component
{
    [Authored] internal Label? _levelText;
    [Authored] internal Label? _healthCountText;
    [Authored] internal PricePanelUI? _pricePanel;
    [Authored] internal Button? _upgradeButton;
    [Authored] internal RectTransform? _maxLevelPanel;
    [Authored] internal UIEffectPlayer? _effectPlayer;
    [Authored] internal string _levelTextFormat = "Lv{0}";
    private bool _initialized;

    public event Action<BlockUpgradeButtonUI>? Clicked;

    public Button? UpgradeButton => _upgradeButton;

    public void Initialize()
    {
        // A second subscription would raise Clicked twice per press, and a repeated call would
        // also undo the current state.
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (_upgradeButton is not null)
        {
            _upgradeButton.Clicked += OnClick;
        }

        _effectPlayer?.Initialize();
        SetInteractivity(true);
        SetMaxLevel(false);
    }

    public void SetInteractivity(bool interactable)
    {
        if (_upgradeButton is not null)
        {
            _upgradeButton.Interactable = interactable;
        }

        // The price panel follows the button, so both show whether the upgrade can be bought.
        _pricePanel?.SetAvailable(interactable);
    }

    /// <summary>At the last level the price gives way to the max-level mark.</summary>
    public void SetMaxLevel(bool isMaxLevel)
    {
        // Touches only visibility; the button stays as interactable as it was.
        _maxLevelPanel?.SceneObject.SetActive(isMaxLevel);
        _pricePanel?.SceneObject.SetActive(!isMaxLevel);
    }

    /// <summary>Shows the 0-based <paramref name="level"/> counted from one.</summary>
    public void SetLevel(int level)
    {
        if (_levelText is not null)
        {
            // Level 0 with the default format shows as Lv1.
            _levelText.Text = string.Format(CultureInfo.InvariantCulture, _levelTextFormat, level + 1);
        }
    }

    public void SetHealthStat(int health)
    {
        if (_healthCountText is not null)
        {
            _healthCountText.Text = health.FormatNumber();
        }
    }

    public void SetPrice(int price, Sprite? icon) => _pricePanel?.SetPrice(price, icon);

    private void OnClick()
    {
        // The effect starts before the handlers run, so it precedes any change they make.
        _effectPlayer?.Play();
        Clicked?.Invoke(this);
    }
}
