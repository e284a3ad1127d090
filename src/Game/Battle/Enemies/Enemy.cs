using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Entities;
using OstrumDev.Pooling.Runtime.Behaviours;

namespace Enemies;

/// <summary>
/// An enemy or enemy tower: an attacker entity with a view and a drop. Set up once when it is created (view, drop,
/// death), then given its stats at every spawn; its death pays the drop and raises <see cref="Died"/>.
/// </summary>
public class Enemy : Entity, IInitializablePoolable, IPoolable
{
    [Authored]
    private EntityView? _entityView;

    [Authored]
    private EnemyDrop? _enemyDrop;

    private readonly EntityTeam _team = EntityTeam.Attacker;

    /// <summary>Raised at every death, carrying the enemy.</summary>
    public event Action<Enemy>? Died;

    public override EntityTeam Team
    {
        get => _team;
        set => base.Team = value;
    }

    protected EntityView? EntityView => _entityView;

    /// <summary>Sets the view and drop (templates are built in code).</summary>
    public void SetParts(EntityView entityView, EnemyDrop? enemyDrop)
    {
        _entityView = entityView;
        _enemyDrop = enemyDrop;
    }

    /// <summary>Once per object: the view and drop follow the health, and the death is reported.</summary>
    public virtual void Initialize()
    {
        _entityView?.Initialize(Health, Team);
        _enemyDrop?.Initialize(Health);
        Health.OnDeath += OnDeath;
    }

    /// <summary>At every spawn: fresh stats, full health, and a drop that pays from the new Reward.</summary>
    public virtual void SetStats(List<StatSet> stats)
    {
        Stats.ResetStatList(stats);
        if (Stats.GetStat(StatId.Hp) is null)
        {
            // A configuration without hit points: the enemy still spawns, alive, and falls to its first hit.
            Log.Error("Enemy " + SceneObject.Name + ": its stats have no Hp; it falls to the first hit.");
            Health.ResetCurrentHp();
        }
        else
        {
            Health.Initialize(Stats);
        }

        _enemyDrop?.SetStats(Stats);
    }

    /// <summary>Draws the enemy on the sorting layer named after <paramref name="roadType"/>.</summary>
    public virtual void SetRoad(RoadType roadType)
    {
        if (_entityView is null)
        {
            return;
        }

        var index = Loop.GetModule<RenderWorld>().SortingLayers.IndexOf(RoadNames.Of(roadType));
        if (index >= 0)
        {
            _entityView.SetSortingLayerId(index);
        }
    }

    /// <summary>Kills the enemy at once, as when its wave's tower falls.</summary>
    public virtual void ForceDie() => Health.FatalDamage();

    public virtual void StartAttack()
    {
    }

    public virtual void OnSpawn()
    {
    }

    public virtual void OnDespawn()
    {
    }

    protected virtual void OnDeath() => Died?.Invoke(this);
}
