using Engine.Scenes;

namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>Plays its object's show animations whenever the object becomes active.</summary>
public class OnEnableAutoStarter : Component
{
    protected override void OnEnable() => SceneObject.SetActiveWithAnimation();
}
