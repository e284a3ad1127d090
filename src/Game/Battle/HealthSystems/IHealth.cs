using Entities;
using Korvex.StatSystem;
using R3;

namespace HealthSystems;

/// <summary>Hit points bound to the Hp stat, with damage and death events.</summary>
public interface IHealth
{
    event Action<DamageData>? OnDamaged;

    event Action? OnDeath;

    ReadOnlyReactiveProperty<float> MaxHealth { get; }

    ReadOnlyReactiveProperty<float> CurrentHealth { get; }

    bool IsDead { get; }

    void Initialize(StatsController statsController);

    void ResetCurrentHp();

    void TakeDamage(DamageData damageData);

    void FatalDamage();
}
