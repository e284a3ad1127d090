namespace Animators;

/// <summary>What an attack asks of its fighter's animator.</summary>
public interface IAttackerAnimator
{
    void SetAttack();

    void SetAttackSpeed(float attackSpeed);

    void Pause(bool pause);
}
