using Features.SimpleAnimation.CoreModule.Core;

namespace Features.SimpleAnimation.CoreModule.OnEnableAnimations;

/// <summary>Plays the show animations of its object and of the show helpers below it.</summary>
public class SimpleAnimationOnEnableHelper : SimpleAnimationProcessableHelper<OnEnableAnimationBase, SimpleAnimationOnEnableHelper>
{
    public override void PlayAnimation(Action? onAnimationEndCallback)
    {
        // Activating first creates, and so registers, the components that had never been active.
        SceneObject.SetActive(true);
        ProcessAction(onAnimationEndCallback);
    }

    public void StartValue() => SetStartValue();
}
