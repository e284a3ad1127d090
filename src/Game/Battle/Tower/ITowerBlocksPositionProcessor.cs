using System.Numerics;

namespace Tower;

/// <summary>Maps heights to tower slots and slots to positions.</summary>
public interface ITowerBlocksPositionProcessor
{
    int GetTowerBlockIndexByPosition(Vector2 position);

    Vector2 GetTowerBlockPositionByIndex(int index);

    /// <summary>The height of the slot <paramref name="blockCountOffset"/> blocks below the top, never below the origin.</summary>
    float GetTowerHeightOffsetted(int blockCountOffset);
}
