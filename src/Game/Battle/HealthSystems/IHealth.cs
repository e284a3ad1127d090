using Entities;
using Korvex.StatSystem;
using R3;

namespace HealthSystems;

/// <summary>Hit points bound to the Hp stat, with damage and death events.</summary>
public interface IHealth
{
    /// <summary>Raised after every hit taken while alive, a lethal one included.</summary>
    event Action<DamageData>? OnDamaged;

    /// <summary>Raised once when the hit points reach 0.</summary>
    event Action? OnDeath;

    /// <summary>The Hp stat's total.</summary>
    ReadOnlyReactiveProperty<float> MaxHealth { get; }

    /// <summary>Hit points left.</summary>
    ReadOnlyReactiveProperty<float> CurrentHealth { get; }

    /// <summary>True from death until the hit points are reset.</summary>
    bool IsDead { get; }

    /// <summary>Binds to the Hp stat of <paramref name="statsController"/> and fills the hit points.</summary>
    void Initialize(StatsController statsController);

    /// <summary>Refills the hit points and brings the entity back to life.</summary>
    void ResetCurrentHp();

    /// <summary>Takes the hit's damage; 0 or less kills.</summary>
    void TakeDamage(DamageData damageData);

    /// <summary>Kills at once, whatever the hit points.</summary>
    void FatalDamage();
}
