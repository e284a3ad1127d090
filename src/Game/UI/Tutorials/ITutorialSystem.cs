namespace Tutorials;

/// <summary>The level's tutorial chain.</summary>
public interface ITutorialSystem
{
    void Initialize();

    void StartTutorials();

    /// <summary>True only when no tutorial is left in the scene.</summary>
    bool AllTutorialsCompleted();
}
