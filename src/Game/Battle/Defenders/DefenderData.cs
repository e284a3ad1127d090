namespace Defenders;

/// <summary>The defender on a block: its kind and upgrade level (0 when bought).</summary>
[Serializable]
public class DefenderData
{
    public DefenderType Defender;
    public int Level;

    public DefenderData()
    {
    }

    public DefenderData(DefenderType defender, int level)
    {
        Defender = defender;
        Level = level;
    }

    public DefenderData GetCopy() => new(Defender, Level);
}
