/*
 * Carries tutorial progress inside the progress record, with an empty list at first.
 */
namespace Korvex.SaveLoadSystem.Data;

/// <summary>The saved tutorial progress.</summary>
[Serializable]
public class TutorialsSaveData
{
    public int MetaTutorialLevel;
    public List<int> CompletedTutorials = new();
}
