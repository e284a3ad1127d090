namespace Enemies;

/// <summary>Spawns the level's enemy waves.</summary>
public interface IEnemyWaveSpawnSystem
{
    void Initialize(int level);

    void StartSpawn();

    void CompleteCurrentWave();

    void CleanUp();
}
