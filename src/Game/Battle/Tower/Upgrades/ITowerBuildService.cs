using Defenders;

namespace Tower;

/// <summary>Changes the tower's scene objects: pooled blocks, their level (skin and stats) and their defenders.</summary>
public interface ITowerBuildService
{
    void AddBlock(int level);

    void RemoveBlock(int blockIndex);

    void SetBlockLevel(int blockIndex, int level);

    void SetDefender(DefenderType defenderType, int blockIndex, int level);
}
