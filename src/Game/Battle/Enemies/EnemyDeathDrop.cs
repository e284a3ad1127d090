/*
 * Subscribes to the enemy's death once and pays through the drop spawner each time it fires. The
 * amount is read at death from the stats last set, so a respawned enemy pays its new Reward.
 */
using Engine.Injection;
using Engine.Scenes;
using GameResourceSystem.Data;
using HealthSystems;
using UI.WorldUI;

namespace Enemies;

/// <summary>Pays the whole Reward when the enemy dies.</summary>
public sealed class EnemyDeathDrop : EnemyDrop
{
    [Authored]
    private GameResourceId _dropResourceId = GameResourceId.Coin;

    private GameResource _dropResource = new();
    private IDropItemsSpawner? _dropItemsSpawner;

    [Inject]
    public void Construct(IDropItemsSpawner dropItemsSpawner) => _dropItemsSpawner = dropItemsSpawner;

    /// <summary>Sets the paid resource kind (templates are built in code).</summary>
    public void SetDropResource(GameResourceId dropResourceId) => _dropResourceId = dropResourceId;

    public override void Initialize(IHealth health)
    {
        base.Initialize(health);
        // Nothing here unsubscribes, so call Initialize once per object; a second call with the
        // same health would pay twice per death.
        health.OnDeath += Drop;
        _dropResource = new GameResource(_dropResourceId, 0);
    }

    public override void Drop()
    {
        _dropResource.Count.Value = RewardTotal;
        _dropItemsSpawner?.DropResourceUI(_dropResourceId, DropPosition, _dropResource.Count.Value);
    }
}
