namespace Tower.Configs;

/// <summary>How the tower rolls in battle; the speed is a per-frame amount used as a velocity.</summary>
[Serializable]
public sealed class TowerMovementData
{
    public float MoveSpeed;
    public float Acceleration;
    public float EnemyTowerStayDistance;
    public int MaxEnemiesInRangeToStop = 7;
    public float EnemiesRangeToStop = 1;
}
