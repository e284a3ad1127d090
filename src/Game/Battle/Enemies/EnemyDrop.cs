using System.Numerics;
using Engine.Scenes;
using HealthSystems;
using Korvex.StatSystem;

namespace Enemies;

/// <summary>What an enemy pays out of its Reward stat; the kinds differ in when they pay.</summary>
public abstract class EnemyDrop : Component
{
    [Authored]
    private Transform? _dropPoint;

    protected StatsController? _statsController;
    protected IHealth? _health;

    /// <summary>Sets where drops appear (templates are built in code); the component's own position when unset.</summary>
    public void SetDropPoint(Transform? dropPoint) => _dropPoint = dropPoint;

    public virtual void Initialize(IHealth health) => _health = health;

    public virtual void SetStats(StatsController statsController) => _statsController = statsController;

    public abstract void Drop();

    protected Vector3 DropPosition => (_dropPoint ?? Transform).Position;

    /// <summary>The Reward total as an integer; 0 when the stats have none.</summary>
    protected int RewardTotal => _statsController?.GetStat(StatId.Reward)?.TotalInt ?? 0;
}
