namespace Korvex.SaveLoadSystem.Data;

/// <summary>The ids (and file names) of the three save records.</summary>
public static class SaveDataIds
{
    public const string Settings = "Settings";
    public const string Progress = "Progress";
    public const string Resources = "Resources";
}
