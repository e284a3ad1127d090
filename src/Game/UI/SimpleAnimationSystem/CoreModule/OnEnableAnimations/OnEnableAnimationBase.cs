using Features.SimpleAnimation.CoreModule.Core;

namespace Features.SimpleAnimation.CoreModule.OnEnableAnimations;

/// <summary>Base of the show animations.</summary>
public abstract class OnEnableAnimationBase : SimpleAnimationBase<OnEnableAnimationBase, SimpleAnimationOnEnableHelper>
{
}
