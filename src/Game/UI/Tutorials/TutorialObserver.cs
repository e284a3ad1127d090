using Engine.Scenes;

namespace Tutorials;

/// <summary>A tutorial's start or end condition: observing begins with <see cref="StartObserve"/>, and the condition is met when <see cref="OnComplete"/> is raised.</summary>
public class TutorialObserver : Component
{
    public event Action? OnComplete;

    public virtual void StartObserve()
    {
    }

    /// <summary>The condition is met.</summary>
    public void StopObserve() => OnComplete?.Invoke();
}
