namespace Enemies.Spawn;

/// <summary>Bound with the level; it keeps nothing, since the entity registry already tracks the living enemies.</summary>
public sealed class SpawnedEnemiesProvider : ISpawnedEnemiesProvider
{
    public void Add(Enemy enemy)
    {
    }

    public void Remove(Enemy enemy)
    {
    }
}
