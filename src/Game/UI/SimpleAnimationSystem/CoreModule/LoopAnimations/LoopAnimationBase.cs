using Features.SimpleAnimation.CoreModule.Core;

namespace Features.SimpleAnimation.CoreModule.LoopAnimations;

/// <summary>Base of the loop animations.</summary>
public abstract class LoopAnimationBase : SimpleAnimationBase<LoopAnimationBase, SimpleAnimationLoopHelper>
{
}
