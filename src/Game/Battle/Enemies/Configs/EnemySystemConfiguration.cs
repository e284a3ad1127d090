using OstrumDev.Pooling.Runtime.Configs;

namespace Enemies.Configs;

/// <summary>Settings shared by every enemy kind: the pool settings and the fallback spawn point.</summary>
[Serializable]
public sealed class EnemySystemConfiguration
{
    public PoolConfiguration DefaultEnemyPoolConfig = new();
    public EnemiesSpawnSystemData SpawnSystemData = new();
}
