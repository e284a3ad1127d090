using Engine.Scenes;

/// <summary>
/// Destroys its object a set time (scaled) after it becomes active. Every activation schedules its own destruction,
/// and switching the object off again does not call it off.
/// </summary>
public class AutoDestroy : Component
{
    public float delayInSeconds = 1f;

    protected override void OnEnable() => SceneObject.Destroy(delayInSeconds);
}
