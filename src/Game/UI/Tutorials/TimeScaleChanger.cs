using Engine.Scenes;

namespace Tutorials;

/// <summary>Sets the game's time scale from authored tutorial events (a pause while a hint shows, for one).</summary>
public class TimeScaleChanger : Component
{
    public void SetTimeScale(float scale) => Time.TimeScale = scale;
}
