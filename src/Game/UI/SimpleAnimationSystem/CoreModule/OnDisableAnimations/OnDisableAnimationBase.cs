using Features.SimpleAnimation.CoreModule.Core;

namespace Features.SimpleAnimation.CoreModule.OnDisableAnimations;

/// <summary>Base of the hide animations.</summary>
public abstract class OnDisableAnimationBase : SimpleAnimationBase<OnDisableAnimationBase, SimpleAnimationOnDisableHelper>
{
}
