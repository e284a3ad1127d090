/*
 * Holds the settings record, whose field initializers are the values a newly constructed record
 * starts with.
 */
namespace Korvex.SaveLoadSystem.Data;

/// <summary>The player's settings, record "Settings".</summary>
[Serializable]
public class SettingsData : RootSaveData
{
    public bool SoundEnabled = true;
    public bool VibrationEnabled = true;
    public bool AutoQualitySettings = true;
    public int QualitySettings = 2;
}
