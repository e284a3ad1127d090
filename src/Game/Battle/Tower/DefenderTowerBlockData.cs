using Defenders;

namespace Tower;

/// <summary>The state of one defender block: its place in the tower, its level and the defender on it.</summary>
[Serializable]
public class DefenderTowerBlockData
{
    public int BlockIndex;
    public int Level;
    public DefenderData SelectedDefender = new(DefenderType.None, 0);

    public bool HasDefender() => SelectedDefender is not null && SelectedDefender.Defender != DefenderType.None;

    public DefenderTowerBlockData GetCopy() => new()
    {
        BlockIndex = BlockIndex,
        Level = Level,
        SelectedDefender = SelectedDefender.GetCopy(),
    };
}
