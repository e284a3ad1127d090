namespace Korvex.SaveLoadSystem.Data;

/// <summary>The player's progress, record "Progress"; the level counts from 1.</summary>
[Serializable]
public class ProgressData : RootSaveData
{
    public int Level = 1;
    public TowerProgressData TowerProgress = new();
    public LevelUpgradesSaveData LevelUpgrades = new();
    public RewardedsSaveData Rewardeds = new();
    public TutorialsSaveData Tutorials = new();
    public AnalyticsSaveData Analytics = new();
}
