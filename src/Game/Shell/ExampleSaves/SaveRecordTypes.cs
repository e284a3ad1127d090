using Engine.Storage.Nrbf;

namespace Korvex.SaveLoadSystem.Data;

/// <summary>Every class a save file may contain: the only classes the binary formatter will create.</summary>
public static class SaveRecordTypes
{
    public static NrbfTypeAllowList Create() => new NrbfTypeAllowList()
        .Add<SettingsData>()
        .Add<ResourcesData>()
        .Add<GameResourceSaveData>()
        .Add<ProgressData>()
        .Add<TowerProgressData>()
        .Add<TowerBlockSaveData>()
        .Add<TowerDefenderSaveData>()
        .Add<LevelUpgradesSaveData>()
        .Add<RewardedsSaveData>()
        .Add<CyclicRewardedSaveData>()
        .Add<TimerSaveData>()
        .Add<TutorialsSaveData>()
        .Add<AnalyticsSaveData>();
}
