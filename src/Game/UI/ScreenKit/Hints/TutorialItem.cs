using Engine.Scenes;

namespace Korvex.UI;

/// <summary>One hand-gesture hint: playing shows its object and animates it, stopping hides it.</summary>
public class TutorialItem : Component
{
    /// <summary>Shows the hint.</summary>
    public virtual void Play() => SceneObject.SetActive(true);

    /// <summary>Hides the hint, which ends the routines running on it.</summary>
    public virtual void Stop() => SceneObject.SetActive(false);
}
