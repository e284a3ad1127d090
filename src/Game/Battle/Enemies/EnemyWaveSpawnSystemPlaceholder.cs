namespace Enemies;

/// <summary>Stands in for the wave spawner until it exists: remembers that spawning was asked for.</summary>
public sealed class EnemyWaveSpawnSystemPlaceholder : IEnemyWaveSpawnSystem
{
    public bool Spawning { get; private set; }

    public void Initialize(int level)
    {
    }

    public void StartSpawn() => Spawning = true;

    public void CompleteCurrentWave()
    {
    }

    public void CleanUp() => Spawning = false;
}
