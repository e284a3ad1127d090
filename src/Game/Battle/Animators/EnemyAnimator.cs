using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Animators;

/// <summary>Drives an enemy's animator: attacks, attack speed, pausing and walking.</summary>
public class EnemyAnimator : Component, IAttackerAnimator
{
    private const string AttackTrigger = "Attack";
    private const string AttackSpeedFloat = "AttackSpeed";
    private const string LocomotionFloat = "Locomotion";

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

    /// <summary>The walk blend follows the horizontal velocity.</summary>
    public void SetMove(Vector2 velocity) => _animator?.SetFloat(LocomotionFloat, velocity.X);
}
