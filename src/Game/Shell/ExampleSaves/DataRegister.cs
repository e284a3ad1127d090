namespace Korvex.SaveLoadSystem.Data;

/// <summary>The game's three records with their defaults, in load order.</summary>
public class DataRegister : BaseDataRegister
{
    public override Dictionary<string, RootSaveData> RegisterData() => new()
    {
        { SaveDataIds.Settings, RegisterData<SettingsData>() },
        { SaveDataIds.Resources, RegisterData<ResourcesData>() },
        { SaveDataIds.Progress, RegisterData<ProgressData>() },
    };
}
