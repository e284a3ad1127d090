/*
 * Relays a click on one ability slot to the outside as a Clicked event that carries the slot
 * itself, so a listener can read AbilityId from it. Initialize has to run before the slot reacts
 * to anything, since it hooks both the button and the displayer. From then on the button's
 * Interactable flag is driven from two sides: SetLocked writes it on request, and the displayer's
 * show and hide events write it as the slot appears or leaves.
 */
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Features.Displayers;
using OstrumDev.IdentifierSystem;
using UI.Elements;

namespace UI.Battle;

/// <summary>One ability slot of the HUD: icon, mana price, and a lock while the ability cannot be cast.</summary>
public class AbilityCastButtonUI : Component
{
    [Authored] internal Button? _abilityCastButton;
    [Authored] internal Image? _iconImage;
    [Authored] internal Label? _manaCountText;
    [Authored] internal RectTransform? _lockContent;
    [Authored] internal UIEffectPlayer? _effects;
    [Authored] internal BaseDisplayer? _displayer;
    private bool _initialized;

    public event Action<AbilityCastButtonUI>? Clicked;

    public BaseDisplayer? Displayer => _displayer;

    public Identifier AbilityId { get; set; }

    public Button? Button => _abilityCastButton;

    public bool IsLocked { get; private set; }

    public Image? IconImage => _iconImage;

    public Label? ManaCountText => _manaCountText;

    public void Initialize()
    {
        // A second pass would add the handlers again, and one click would then raise Clicked
        // twice.
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _effects?.Initialize();
        if (_abilityCastButton is not null)
        {
            _abilityCastButton.Clicked += OnClick;
        }

        if (_displayer is not null)
        {
            _displayer.Initialize();
            _displayer.OnHideStarted += OnHideStarted;
            _displayer.OnShowStarted += OnShowStarted;
        }
    }

    public void SetLocked(bool locked)
    {
        IsLocked = locked;
        _lockContent?.SceneObject.SetActive(locked);
        if (_abilityCastButton is not null)
        {
            _abilityCastButton.Interactable = !locked;
        }
    }

    private void OnClick()
    {
        _effects?.Play();
        Clicked?.Invoke(this);
    }

    /// <summary>
    /// Runs as the hide begins, not when it ends, so a slot that is still animating out takes no
    /// more clicks.
    /// </summary>
    private void OnHideStarted()
    {
        if (_abilityCastButton is not null)
        {
            _abilityCastButton.Interactable = false;
        }
    }

    private void OnShowStarted()
    {
        if (_abilityCastButton is not null)
        {
            _abilityCastButton.Interactable = true;
        }
    }
}
