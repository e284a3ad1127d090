namespace Korvex.SaveLoadSystem.Data;

/// <summary>A top-level save record: one file, one string id.</summary>
[Serializable]
public abstract class RootSaveData
{
}
