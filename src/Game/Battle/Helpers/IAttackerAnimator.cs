namespace Helpers;

/// <summary>The attack animations of a fighter.</summary>
public interface IAttackerAnimator
{
    void SetAttack();

    void SetAttackSpeed(float attackSpeed);

    void Pause(bool pause);
}
