using Features.SimpleAnimation.CoreModule.Core;

namespace Features.SimpleAnimation.CoreModule.OnDisableAnimations;

/// <summary>Plays the hide animations of its object and of the hide helpers below it, then deactivates the object.</summary>
public class SimpleAnimationOnDisableHelper : SimpleAnimationProcessableHelper<OnDisableAnimationBase, SimpleAnimationOnDisableHelper>
{
    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        ProcessAction(() =>
        {
            SceneObject.SetActive(false);
            onAnimationEndCallback?.Invoke();
        });
}
