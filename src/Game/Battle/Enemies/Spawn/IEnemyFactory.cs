using OstrumDev.IdentifierSystem;

namespace Enemies.Spawn;

/// <summary>Makes the level's enemies from their pools and its enemy towers from their templates.</summary>
public interface IEnemyFactory
{
    /// <summary>Adds one pool per enemy kind of the level's waves.</summary>
    void Initialize(int level);

    /// <summary>A pooled enemy with fresh stats, or null when its pool is full or the id has no template in this level.</summary>
    Enemy? CreateEnemy(Identifier enemyId);

    /// <summary>A new enemy tower with its stats, or null when the id has no usable template.</summary>
    EnemyTower? CreateTower(Identifier towerId);
}
