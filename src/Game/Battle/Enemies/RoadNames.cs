namespace Enemies;

/// <summary>The cached names of the roads: each is a physics layer and a sorting layer, and prefixes the enemy layers.</summary>
public static class RoadNames
{
    private static readonly string[] Names = ["Road1", "Road2", "Road3"];
    private static readonly string[] EnemyNames = ["EnemyRoad1", "EnemyRoad2", "EnemyRoad3"];
    private static readonly string[] DeadEnemyNames = ["DeadEnemyRoad1", "DeadEnemyRoad2", "DeadEnemyRoad3"];

    /// <summary>"Road1", "Road2" or "Road3"; a value outside the enum falls back to the first road.</summary>
    public static string Of(RoadType roadType) => Names[Index(roadType)];

    /// <summary>The layer of an enemy walking <paramref name="roadType"/>: "Enemy" and the road's name.</summary>
    public static string EnemyLayer(RoadType roadType) => EnemyNames[Index(roadType)];

    /// <summary>The layer of a dead enemy of <paramref name="roadType"/>: "DeadEnemy" and the road's name.</summary>
    public static string DeadEnemyLayer(RoadType roadType) => DeadEnemyNames[Index(roadType)];

    private static int Index(RoadType roadType)
    {
        var index = (int)roadType - 1;
        return (uint)index < (uint)Names.Length ? index : 0;
    }
}
