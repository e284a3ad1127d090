using System.Numerics;

namespace Enemies.Configs;

/// <summary>Where enemies appear when the first enemy tower is off screen.</summary>
[Serializable]
public sealed class EnemiesSpawnSystemData
{
    /// <summary>World units added to the screen's bottom-right corner.</summary>
    public Vector2 ScreeSpawnOffset;
}
