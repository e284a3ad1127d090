using Engine.Rendering;
using Engine.Scenes;

namespace Animators;

/// <summary>Drives a defender's animator: the attack trigger, the attack speed and pausing.</summary>
public class DefenderAnimator : Component, IAttackerAnimator, IAbilityCasterAnimator
{
    [Authored]
    private Animator? _animator;

    /// <summary>Sets the animator (templates are built in code).</summary>
    public void Setup(Animator animator) => _animator = animator;

    public void SetAttack() => _animator?.SetTrigger(FighterAnimations.AttackTrigger);

    public void SetAttackSpeed(float attackSpeed) => _animator?.SetFloat(FighterAnimations.AttackSpeed, attackSpeed);

    public void Pause(bool pause)
    {
        if (_animator is not null)
        {
            _animator.Speed = pause ? 0f : 1f;
        }
    }

    public void SetAbilityCast() => SetAttack();
}
