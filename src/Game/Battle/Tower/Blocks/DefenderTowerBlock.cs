/*
 * Ties together the parts of one defender block: stats, health, skin, drag handle and defender.
 * Setup supplies the template's parts, Construct creates the stats and health, and Initialize
 * connects them and may run again on reuse. Changes reach the outside through two events: Broken
 * when the health reports death, and DefenderAdded, which TowerBlocksProvider relays while the
 * block is listed.
 */
using System.Numerics;
using Defenders;
using Engine.Injection;
using Engine.Scenes;
using Entities;
using HealthSystems;
using Korvex.StatSystem;
using OstrumDev.Features;
using OstrumDev.Helpers;
using TowerDragging;

namespace Tower;

/// <summary>
/// One defender block of the player tower: an entity with the block's health, a skin for its level and an optional
/// defender on its defender point. Pooled; its data belongs to it.
/// </summary>
public class DefenderTowerBlock : TowerBlock, IEntity
{
    [Authored]
    private Transform? _skinHolder;

    [Authored]
    private TowerBlockDraggable? _draggable;

    [Authored]
    private Transform? _centerEntityPoint;

    [Authored]
    private Transform? _defenderPoint;

    [Authored]
    private EntityView? _entityView;

    [Authored]
    private Bouncer? _upgadeBoucner;

    private DefenderTowerBlockData _blockData = new();
    private TowerBlockSkin? _blockSkin;
    private StatsController _statsController = new();
    private IHealth _health = new HealthComponent();
    /// <summary>
    /// Guards the death subscription, so repeated Initialize calls still raise Broken once per
    /// death.
    /// </summary>
    private bool _initialized;

    public event Action<DefenderTowerBlock>? Broken;

    public event Action? DefenderAdded;

    public virtual EntityTeam Team { get; } = EntityTeam.Defender;

    public virtual Transform CenterPoint => _centerEntityPoint ?? Transform;

    public virtual IHealth Health => _health;

    public virtual StatsController Stats => _statsController;

    public TowerBlockSkin? BlockSkin => _blockSkin;

    public DefenderTowerBlockData Data => _blockData;

    public TowerBlockDraggable? Draggable => _draggable;

    public Transform DefenderPoint => _defenderPoint ?? Transform;

    public Transform SkinHolder => _skinHolder ?? Transform;

    public TowerDefender? CurrentDefender { get; set; }

    /// <summary>Sets the template's parts (templates are built in code).</summary>
    public void Setup(Transform skinHolder, TowerBlockDraggable draggable, Transform centerPoint, Transform defenderPoint, EntityView? entityView, Bouncer? upgradeBouncer)
    {
        _skinHolder = skinHolder;
        _draggable = draggable;
        _centerEntityPoint = centerPoint;
        _defenderPoint = defenderPoint;
        _entityView = entityView;
        _upgadeBoucner = upgradeBouncer;
    }

    [Inject]
    public void Construct()
    {
        // Replaces both objects, so it has to run before the first Initialize; a later call would
        // leave the new health without the OnBroken handler, as _initialized stays true.
        _statsController = new StatsController();
        _health = new HealthComponent();
    }

    /// <summary>Takes the block's configured stats, fills its health and starts listening for its death.</summary>
    public void Initialize(List<StatSet> statSet)
    {
        // The stats are set before the health receives their controller, and the entity view comes
        // after the health it shows.
        _statsController.SetStatList(statSet);
        _health.Initialize(_statsController);
        _entityView?.Initialize(_health, Team);
        _upgadeBoucner?.Initialize();
        _draggable?.Initialize();
        if (!_initialized)
        {
            _initialized = true;
            _health.OnDeath += OnBroken;
        }
    }

    public void SetNewSkin(TowerBlockSkin skin)
    {
        // Overwrites the reference to the earlier skin without releasing it, so a caller that
        // needs that skin reads BlockSkin first.
        _blockSkin = skin;
        skin.Transform.SetToParent(SkinHolder);
        _entityView?.SetMaterialController(skin.MaterialController);
        _upgadeBoucner?.Bounce();
    }

    public void SetDefender(TowerDefender defender)
    {
        // Sets only the live defender object. Data.HasDefender reads Data.SelectedDefender, which
        // is not changed here, and PlayerTower needs both before it ticks a defender.
        CurrentDefender = defender;
        DefenderAdded?.Invoke();
    }

    public void SetAdded()
    {
    }

    public override void SetPosition(Vector3 position)
    {
        // Without a drag handle the block jumps to the position; with one the handle moves it
        // smoothly. TowerBlocksPositioner bypasses this method for a newly added block, to put it
        // in its slot directly.
        if (_draggable is null)
        {
            base.SetPosition(position);
            return;
        }

        _draggable.SetPositionSmooth(position);
    }

    private void OnBroken() => Broken?.Invoke(this);
}
