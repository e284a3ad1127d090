using System.Numerics;
using Entities;
using GameResourceSystem.Data;

namespace UI.WorldUI;

/// <summary>Damage numbers and flying resource drops over the battlefield; a drop credits the level's resource when it lands.</summary>
public interface IDropItemsSpawner
{
    void SpawnDamageText(DamageData damageData, Vector3 position, EntityTeam team, float yOffset);

    void DropResourceUI(GameResourceId gameResourceId, Vector3 worldPosition, int count);

    void ForceCompleteAllDrops();
}
