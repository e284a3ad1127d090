using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

/// <summary>Destroys its object a set time (scaled) after it becomes active.</summary>
public class AutoDestroy : Component
{
    public float delayInSeconds = 1f;

    protected override void OnEnable() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitSeconds(delayInSeconds);
        SceneObject.Destroy();
    }
}
