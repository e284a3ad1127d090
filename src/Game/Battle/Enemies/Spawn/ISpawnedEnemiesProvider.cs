namespace Enemies.Spawn;

/// <summary>A registry of spawned enemies that the level binds; nothing reads it.</summary>
public interface ISpawnedEnemiesProvider
{
}
