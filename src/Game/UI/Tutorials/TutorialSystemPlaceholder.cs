namespace Tutorials;

/// <summary>Stands in for the tutorials until they exist: there are none, so all are completed.</summary>
public sealed class TutorialSystemPlaceholder : ITutorialSystem
{
    public void Initialize()
    {
    }

    public void StartTutorials()
    {
    }

    public bool AllTutorialsCompleted() => true;
}
