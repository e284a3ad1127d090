using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Animators;

/// <summary>Drives an enemy's animator: walking from its velocity, and the attack's strike, speed and hold.</summary>
public sealed class EnemyAnimator : Component, IAttackerAnimator
{
    private const string AttackTrigger = "Attack";
    private const string AttackSpeed = "AttackSpeed";
    private const string Locomotion = "Locomotion";

    [Authored]
    private Animator? _animator;

    /// <summary>Sets the animator it drives (templates are built in code).</summary>
    public void Setup(Animator animator) => _animator = animator;

    public void SetAttack() => _animator?.SetTrigger(AttackTrigger);

    public void SetAttackSpeed(float attackSpeed) => _animator?.SetFloat(AttackSpeed, attackSpeed);

    public void Pause(bool pause)
    {
        if (_animator is not null)
        {
            _animator.Speed = pause ? 0f : 1f;
        }
    }

    /// <summary>The walk blend follows the x of <paramref name="velocity"/> (1 is full speed towards the tower).</summary>
    public void SetMove(Vector2 velocity) => _animator?.SetFloat(Locomotion, velocity.X);
}
