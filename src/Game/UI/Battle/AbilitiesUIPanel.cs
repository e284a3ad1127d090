/*
 * Fills the HUD's ability slots from the cast service's selected abilities and locks those that
 * cannot be cast now. Construct has to supply the services before Initialize, which hooks up the
 * buttons, subscribes to the service events and the mana count, and does the first refresh. A
 * change of the selection rebuilds the slots through RefreshPanel; casts, clicks and mana changes
 * only recompute the locks through RefreshAccessibility.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Reactive;
using Engine.Scenes;
using GameAbilities;
using GameResourceSystem;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;
using R3;
using StaticData;

namespace UI.Battle;

/// <summary>Binds the selected abilities to the HUD's ability slots in order and keeps their locks up to date.</summary>
public class AbilitiesUIPanel : Component
{
    [Authored] internal AbilityCastButtonUI[] _abilityCastButtons = Array.Empty<AbilityCastButtonUI>();
    /// <summary>
    /// The slots that hold an ability, in slot order; RefreshPanel rebuilds it and
    /// RefreshAccessibility visits nothing else.
    /// </summary>
    private readonly List<AbilityCastButtonUI> _activeButtons = new();
    /// <summary>
    /// Scratch list, reused by each refresh, that gives the selected abilities an index to match
    /// with the slots.
    /// </summary>
    private readonly List<Identifier> _ids = new();
    private IAbilityCastService? _abilityCastService;
    private IAbilityDataProvider? _abilityDataProvider;
    private ISessionGameResourcesProvider? _sessionGameResourcesProvider;
    private Action? _refreshPanel;
    private Action<Identifier>? _refreshAccessibility;
    private Action<AbilityCastButtonUI>? _onClicked;

    public IReadOnlyList<AbilityCastButtonUI> ActiveButtons => _activeButtons;

    [Inject]
    public void Construct(IAbilityCastService abilityCastService, IAbilityDataProvider abilityDataProvider, ISessionGameResourcesProvider sessionGameResourcesProvider)
    {
        _abilityCastService = abilityCastService;
        _abilityDataProvider = abilityDataProvider;
        _sessionGameResourcesProvider = sessionGameResourcesProvider;
    }

    /// <summary>
    /// Call once: a second call would subscribe the handlers again, and one click would then cast
    /// twice.
    /// </summary>
    public void Initialize()
    {
        foreach (var button in _abilityCastButtons)
        {
            button.Initialize();
            button.Clicked += _onClicked ??= OnButtonClicked;
        }

        // The buttons are already initialised at this point, but without the services no slot is
        // filled and nothing is subscribed.
        if (_abilityCastService is null || _sessionGameResourcesProvider is null)
        {
            Engine.Logging.Log.Error("AbilitiesUIPanel on '" + Name + "': its services were not injected; no ability is offered.");
            return;
        }

        _abilityCastService.AbilityListChanged += _refreshPanel ??= RefreshPanel;
        _abilityCastService.AbilityCastStart += _refreshAccessibility ??= OnAbilityEvent;
        _abilityCastService.AbilityCastComplete += _refreshAccessibility;
        // Skips the current count, which is delivered on subscribing, because the refresh below
        // computes the locks anyway. The subscription is tied to this component, so OnDestroy does
        // not have to end it.
        _sessionGameResourcesProvider.GetSessionResource(GameResourceId.Mana).Count.Skip(1)
            .Subscribe(this, static (_, self) => self.RefreshAccessibility())
            .AddTo(this);
        RefreshPanel();
    }

    /// <summary>
    /// Needs the cast service, and may be called again at any time since both lists are emptied
    /// first.
    /// </summary>
    public void RefreshPanel()
    {
        _activeButtons.Clear();
        _ids.Clear();
        foreach (var id in _abilityCastService!.GetSelectedAbilities())
        {
            _ids.Add(id);
        }

        for (var i = 0; i < _abilityCastButtons.Length; i++)
        {
            var button = _abilityCastButtons[i];
            // Slots fill from the front. Two abilities in four slots hide the last two; five
            // abilities in four slots leave the fifth without a button.
            if (i < _ids.Count)
            {
                var id = _ids[i];
                button.AbilityId = id;
                if (button.IconImage is not null)
                {
                    button.IconImage.Sprite = _abilityDataProvider?.GetAbilityIcon(id);
                }

                if (button.ManaCountText is not null)
                {
                    // An ability without a known price shows 0.
                    var price = _abilityDataProvider?.GetActivationPrice(id)?.Count.Value ?? 0;
                    button.ManaCountText.Text = price.ToString(CultureInfo.InvariantCulture);
                }

                button.Displayer?.Show();
                _activeButtons.Add(button);
            }
            else
            {
                button.Displayer?.Hide();
            }
        }

        // A slot may have just received a different ability, so its old lock state no longer
        // applies.
        RefreshAccessibility();
    }

    public void RefreshAccessibility()
    {
        for (var i = 0; i < _activeButtons.Count; i++)
        {
            var button = _activeButtons[i];
            button.SetLocked(!_abilityCastService!.CanCastAbility(button.AbilityId));
        }
    }

    protected override void OnDestroy()
    {
        // Without this service Initialize subscribed to no service event. If only the resources
        // were missing, the stored handlers are still null and removing them does nothing.
        if (_abilityCastService is null)
        {
            return;
        }

        _abilityCastService.AbilityListChanged -= _refreshPanel;
        _abilityCastService.AbilityCastStart -= _refreshAccessibility;
        _abilityCastService.AbilityCastComplete -= _refreshAccessibility;
    }

    /// <summary>
    /// The id is ignored because one cast can change what the other slots may do, for instance by
    /// spending mana.
    /// </summary>
    private void OnAbilityEvent(Identifier id) => RefreshAccessibility();

    private void OnButtonClicked(AbilityCastButtonUI button)
    {
        _abilityCastService?.CastAbility(button.AbilityId);
        // Updates the locks right after the attempt, whether or not the cast raised an event.
        RefreshAccessibility();
    }
}
