using Engine.Injection;
using Engine.Scenes;
using Entities;
using HealthSystems;
using Korvex.StatSystem;

namespace Defenders;

/// <summary>
/// The hero on the top block: an entity with its own health made from its stats. Its aim, attack and ability join it
/// with the defenders' fighting code; until then it stands, takes hits and dies.
/// </summary>
public class PlayerDefender : Defender, IEntity
{
    [Authored]
    private EntityView? _entityView;

    [Authored]
    private Transform? _entityCenterPoint;

    private HealthComponent _health = new();

    [Inject]
    public void Construct() => _health = new HealthComponent();

    public virtual EntityTeam Team => _team;

    public virtual Transform CenterPoint => _entityCenterPoint ?? Transform;

    public virtual IHealth Health => _health;

    /// <summary>True while the tower is in battle.</summary>
    public bool InBattle { get; private set; }

    /// <summary>Sets the view and the aim point (templates are built in code).</summary>
    public void Setup(EntityView? entityView, Transform centerPoint)
    {
        _entityView = entityView;
        _entityCenterPoint = centerPoint;
    }

    public override void Initialize(List<StatSet> statSets)
    {
        base.Initialize(statSets);
        _health.Initialize(_statsController);
        _entityView?.Initialize(_health, Team);
    }

    public override void SetBattle(bool battle) => InBattle = battle;
}
