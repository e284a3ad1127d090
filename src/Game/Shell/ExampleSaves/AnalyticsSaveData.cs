/*
 * Carries the attempts counter nested in the progress record, starting at -1.
 */
namespace Korvex.SaveLoadSystem.Data;

/// <summary>Saved analytics counters.</summary>
[Serializable]
public class AnalyticsSaveData
{
    public int LevelAttempts = -1;
}
