namespace Enemies.Configs;

/// <summary>One wave: a start delay and the enemy entries that spawn in it.</summary>
[Serializable]
public sealed class WaveData
{
    /// <summary>Seconds of game time before the wave's spawners start.</summary>
    public float StartDelay;

    public EnemyWaveData[] Enemies = [];
}
