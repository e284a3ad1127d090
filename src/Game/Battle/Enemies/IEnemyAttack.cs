using Animators;
using Entities;
using Korvex.StatSystem;

namespace Enemies;

/// <summary>
/// The calls a regular enemy makes on its attack: set up once (team, stats, animator, then Initialize), ticked every
/// physics step, interrupted at despawn. The fighters' attack components answer the same calls.
/// </summary>
public interface IEnemyAttack
{
    void SetTeam(EntityTeam team);

    void SetStats(StatsController statsController);

    void SetAnimator(IAttackerAnimator attackerAnimator);

    void Initialize();

    void Tick(float deltaTime);

    void Interrupt();
}
