/*
 * Groups the tower's casters by the id of their selected ability and casts a whole group at once.
 * Initialize subscribes to the tower's changes and builds the groups, and each later change
 * rebuilds them from scratch. CastAbility checks, pays, announces the start and casts each member;
 * the member's CastCompleted event then takes it off a separate list of running casts. That list
 * blocks a repeat cast and survives a regroup, so a running cast is still tracked when the tower
 * changes.
 */
using Defenders;
using Engine.Logging;
using GameResourceSystem;
using OstrumDev.IdentifierSystem;
using StaticData;
using Tower;

namespace GameAbilities;

/// <summary>
/// Keeps the casters of each ability id in insertion order and casts a group: the price is paid once from the
/// level's own resources, and the group cannot be cast again until every caster of it has finished.
/// </summary>
public class AbilityCastService : IAbilityCastService
{
    private readonly ITowerBlocksProvider _towerBlocksProvider;
    private readonly ISessionGameResourcesProvider _sessionGameResourcesProvider;
    private readonly IAbilityDataProvider _abilityDataProvider;
    private readonly Dictionary<Identifier, List<IAbilityCaster>> _selectedAbilities = new();
    /// <summary>
    /// Ids in the order they were first met, since a dictionary promises no enumeration order;
    /// cleared and filled together with the groups.
    /// </summary>
    private readonly List<Identifier> _selectedOrder = new();
    /// <summary>
    /// An emptied list stays under its id for reuse, so the count, not the key, tells whether a
    /// cast is running.
    /// </summary>
    private readonly Dictionary<Identifier, List<Ability>> _castingAbilities = new();

    public AbilityCastService(ITowerBlocksProvider towerBlocksProvider, ISessionGameResourcesProvider sessionGameResourcesProvider, IAbilityDataProvider abilityDataProvider)
    {
        _towerBlocksProvider = towerBlocksProvider;
        _sessionGameResourcesProvider = sessionGameResourcesProvider;
        _abilityDataProvider = abilityDataProvider;
    }

    public event Action? AbilityListChanged;

    public event Action<Identifier>? AbilityCastStart;

    public event Action<Identifier>? AbilityCastComplete;

    /// <summary>
    /// Call once: a second call would subscribe the refresh again and rebuild the groups twice per
    /// change.
    /// </summary>
    public void Initialize()
    {
        _towerBlocksProvider.ListChanged += RefreshSelectedAbilities;
        _towerBlocksProvider.DefenderAdded += RefreshSelectedAbilities;
        RefreshSelectedAbilities();
    }

    /// <summary>
    /// Hands out the live list, so a regroup during a caller's enumeration invalidates that
    /// enumeration.
    /// </summary>
    public IEnumerable<Identifier> GetSelectedAbilities() => _selectedOrder;

    /// <summary>
    /// An id without a price cannot be cast. The price may use up the resource exactly: 30 of 30
    /// passes, 29 of 30 does not.
    /// </summary>
    public bool CanCastAbility(Identifier abilityId)
    {
        var price = _abilityDataProvider.GetActivationPrice(abilityId);
        if (price is null)
        {
            return false;
        }

        var resource = _sessionGameResourcesProvider.GetSessionResource(price.Id);
        return price.Count.Value <= resource.Count.Value && !IsCasting(abilityId);
    }

    public void CastAbility(Identifier abilityId)
    {
        if (!CanCastAbility(abilityId))
        {
            return;
        }

        var price = _abilityDataProvider.GetActivationPrice(abilityId)!;
        var resource = _sessionGameResourcesProvider.GetSessionResource(price.Id);
        resource.Count.Value -= price.Count.Value;
        AbilityCastStart?.Invoke(abilityId);
        if (!_selectedAbilities.TryGetValue(abilityId, out var casters))
        {
            return;
        }

        if (!_castingAbilities.TryGetValue(abilityId, out var casting))
        {
            casting = new List<Ability>();
            _castingAbilities[abilityId] = casting;
        }

        // A copy: a cast may end at once and change the tower meanwhile.
        foreach (var caster in casters.ToArray())
        {
            var ability = caster.SelectedAbility;
            if (ability is null)
            {
                continue;
            }

            // Subscribed and listed before Cast, because a cast that completes inside the call
            // would otherwise go unnoticed and leave its id blocked.
            ability.CastCompleted += OnAbilityCastCompleted;
            casting.Add(ability);
            ability.Cast();
        }
    }

    private bool IsCasting(Identifier abilityId) => _castingAbilities.TryGetValue(abilityId, out var list) && list.Count > 0;

    private void RefreshSelectedAbilities()
    {
        _selectedAbilities.Clear();
        _selectedOrder.Clear();
        // The hero goes first, so its ability leads the order: hero A, then blocks B and A, give
        // the order A, B with two casters under A.
        var hero = _towerBlocksProvider.GetPlayerTowerBlock().PlayerDefender;
        Append(hero);
        var blocks = _towerBlocksProvider.Blocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            if (blocks[i].CurrentDefender is { } defender)
            {
                Append(defender);
            }
        }

        // Raised last, so listeners read the finished groups.
        AbilityListChanged?.Invoke();
    }

    private void Append(IAbilityCaster caster)
    {
        if (caster.SelectedAbility is not { } ability)
        {
            Log.Warning("AbilityCastService: a caster without an ability is left out of the groups.");
            return;
        }

        if (!_selectedAbilities.TryGetValue(ability.Id, out var casters))
        {
            casters = new List<IAbilityCaster>();
            _selectedAbilities[ability.Id] = casters;
            _selectedOrder.Add(ability.Id);
        }

        casters.Add(caster);
    }

    private void OnAbilityCastCompleted(Ability ability)
    {
        // The same ability object can be cast again, and a leftover subscription would handle its
        // next completion twice.
        ability.CastCompleted -= OnAbilityCastCompleted;
        RemoveCasting(ability);
    }

    private void RemoveCasting(Ability ability)
    {
        // Only the removal that empties the list reports completion: with two casts running, the
        // first to end leaves one and stays silent.
        if (_castingAbilities.TryGetValue(ability.Id, out var casting) && casting.Remove(ability) && casting.Count == 0)
        {
            AbilityCastComplete?.Invoke(ability.Id);
        }
    }
}
