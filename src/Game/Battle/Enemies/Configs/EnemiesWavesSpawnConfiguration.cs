namespace Enemies.Configs;

/// <summary>One level's waves and enemy towers; <see cref="Level"/> is the zero-based level index.</summary>
[Serializable]
public sealed class EnemiesWavesSpawnConfiguration
{
    public int Level;
    public WaveData[] WavesData = [];

    /// <summary>In placing order; the last one's x is the level's total enemy-tower distance.</summary>
    public EnemyTowerPlacementData[] TowersData = [];
}
