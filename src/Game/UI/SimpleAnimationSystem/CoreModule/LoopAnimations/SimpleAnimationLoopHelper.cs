using Features.SimpleAnimation.CoreModule.Core;

namespace Features.SimpleAnimation.CoreModule.LoopAnimations;

/// <summary>Starts the loop animations of its object and of the loop helpers below it; nothing is counted.</summary>
public class SimpleAnimationLoopHelper : SimpleAnimationHelper<LoopAnimationBase, SimpleAnimationLoopHelper>
{
    public override void PlayAnimation(Action? onAnimationEndCallback)
    {
        for (var i = 0; i < childHelpers.Count; i++)
        {
            if (childHelpers[i].IsAlive)
            {
                childHelpers[i].PlayAnimation(onAnimationEndCallback);
            }
        }

        for (var i = 0; i < myAnimations.Count; i++)
        {
            if (myAnimations[i].IsAlive)
            {
                myAnimations[i].PlayAnimation(onAnimationEndCallback);
            }
        }
    }
}
