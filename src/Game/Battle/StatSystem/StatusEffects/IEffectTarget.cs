using Korvex.StatSystem;

namespace Korvex.StatusEffects;

/// <summary>What a status effect acts on: something with stats that can take damage and die.</summary>
public interface IEffectTarget
{
    bool IsDead { get; }

    StatsController Stats { get; }

    void TakeDamage(float damage);
}
