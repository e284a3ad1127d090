using Engine.Mathematics;
using Engine.Scenes;

namespace Helpers;

/// <summary>
/// Flashes a body's renderers when it is hit. Only the calls entity views make exist so far, doing nothing; the
/// flash itself comes with the level's visual helpers.
/// </summary>
public class MaterialController : Component
{
    /// <summary>Prepares the flash; null uses the authored animation.</summary>
    public virtual void Init(AnimationSet? flickAnim)
    {
    }

    public void Flick() => Flick(new Color(1f, 1f, 1f, 1f));

    public virtual void Flick(Color color)
    {
    }

    public virtual void ForceStop()
    {
    }
}
