using Engine.Injection;
using Engine.Scenes;
using Entities;
using GameResourceSystem.Data;
using HealthSystems;
using UI.WorldUI;

namespace Enemies;

/// <summary>
/// Pays the Reward in parts as the enemy loses hit points: each hit pays the lost share of what is still unpaid, so
/// the lethal hit pays the rest.
/// </summary>
public sealed class EnemyHitDrop : EnemyDrop
{
    [Authored]
    private GameResourceId _dropResourceId = GameResourceId.Coin;

    private GameResource _dropResourceLeft = new();
    private GameResource _dropResource = new();
    private IDropItemsSpawner? _dropItemsSpawner;

    [Inject]
    public void Construct(IDropItemsSpawner dropItemsSpawner) => _dropItemsSpawner = dropItemsSpawner;

    /// <summary>Sets the paid resource kind (templates are built in code).</summary>
    public void SetDropResource(GameResourceId dropResourceId) => _dropResourceId = dropResourceId;

    /// <summary>What is still to be paid.</summary>
    public int Left => _dropResourceLeft.Count.Value;

    public override void Initialize(IHealth health)
    {
        base.Initialize(health);
        health.OnDamaged += OnDamaged;
    }

    public override void SetStats(Korvex.StatSystem.StatsController statsController)
    {
        base.SetStats(statsController);
        _dropResource = new GameResource(_dropResourceId, RewardTotal);
        _dropResourceLeft = _dropResource.GetCopy();
    }

    public override void Drop()
    {
        if (_health is null)
        {
            return;
        }

        var left = _dropResourceLeft.Count.Value;
        var max = _health.MaxHealth.CurrentValue;
        var lost = max == 0f ? 1f : 1f - Math.Clamp(_health.CurrentHealth.CurrentValue / max, 0f, 1f);
        var payout = (int)(lost * left);
        _dropResourceLeft.Count.Value = left - payout;
        _dropResource.Count.Value = payout;
        if (payout >= 1)
        {
            _dropItemsSpawner?.DropResourceUI(_dropResourceId, DropPosition, payout);
        }
    }

    private void OnDamaged(DamageData damageData) => Drop();
}
