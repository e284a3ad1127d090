using Engine.Rendering;
using Engine.Scenes;

namespace Helpers;

/// <summary>Drives a defender's animator: attacks, attack speed, pausing, and casts shown as attacks.</summary>
public class DefenderAnimator : Component, IAttackerAnimator, IAbilityCasterAnimator
{
    private const string AttackTrigger = "Attack";
    private const string AttackSpeedFloat = "AttackSpeed";

    [Authored]
    private Animator? _animator;

    /// <summary>Sets the driven animator (templates are built in code).</summary>
    public void SetAnimator(Animator animator) => _animator = animator;

    public void SetAttack() => _animator?.SetTrigger(AttackTrigger);

    public void SetAttackSpeed(float attackSpeed) => _animator?.SetFloat(AttackSpeedFloat, attackSpeed);

    public void Pause(bool pause)
    {
        if (_animator is not null)
        {
            _animator.Speed = pause ? 0f : 1f;
        }
    }

    public void SetAbilityCast() => SetAttack();
}
