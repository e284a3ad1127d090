using System.Numerics;
using Entities;
using GameResourceSystem;
using GameResourceSystem.Data;

namespace UI.WorldUI;

/// <summary>
/// Stands in for the world-space canvas until it exists: shows nothing, and credits each drop at once with the
/// same cap of five the canvas applies, so the level's coins still add up.
/// </summary>
public sealed class DropItemsSpawnerPlaceholder : IDropItemsSpawner
{
    private const int MaxDropResourceCount = 5;

    private readonly ISessionGameResourcesProvider _sessionGameResourcesProvider;

    public DropItemsSpawnerPlaceholder(ISessionGameResourcesProvider sessionGameResourcesProvider) =>
        _sessionGameResourcesProvider = sessionGameResourcesProvider;

    public void SpawnDamageText(DamageData damageData, Vector3 position, EntityTeam team, float yOffset)
    {
    }

    public void DropResourceUI(GameResourceId gameResourceId, Vector3 worldPosition, int count)
    {
        var credited = Math.Min(count, MaxDropResourceCount);
        if (credited >= 1)
        {
            _sessionGameResourcesProvider.GetSessionResource(gameResourceId).Count.Value += credited;
        }
    }

    public void ForceCompleteAllDrops()
    {
    }
}
