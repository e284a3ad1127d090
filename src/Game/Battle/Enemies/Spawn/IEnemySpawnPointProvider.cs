namespace Enemies.Spawn;

/// <summary>Where the next enemy appears and on which road.</summary>
public interface IEnemySpawnPointProvider
{
    void Initialize();

    SpawnPointInfo GetSpawnPoint();
}
