using Engine.Logging;
using Entities;
using Korvex.StatSystem;
using R3;

namespace HealthSystems;

/// <summary>
/// The entity health: maximum and current hit points follow the Hp stat (any recalculation refills), damage kills at
/// 0 or less, and a lethal hit raises the death before the damage. A dead health ignores further hits until reset,
/// so one death never pays rewards or despawns twice.
/// </summary>
public sealed class HealthComponent : IHealth
{
    /// <summary>The hit points of an entity whose stats have no Hp stat.</summary>
    public const float MissingHpFallback = 1f;

    private readonly ReactiveProperty<float> _maxHealth = new(0f);
    private readonly ReactiveProperty<float> _currentHealth = new(0f);
    private Stat? _hpStat;

    // Built once: a health rebound at every respawn would otherwise build a delegate per spawn.
    private Action? _onHpRecalculated;

    /// <inheritdoc/>
    public event Action<DamageData>? OnDamaged;

    /// <inheritdoc/>
    public event Action? OnDeath;

    /// <inheritdoc/>
    public ReadOnlyReactiveProperty<float> MaxHealth => _maxHealth;

    /// <inheritdoc/>
    public ReadOnlyReactiveProperty<float> CurrentHealth => _currentHealth;

    /// <inheritdoc/>
    public bool IsDead { get; private set; }

    /// <summary>Binds to the controller's Hp stat (one of <see cref="MissingHpFallback"/> is added, with a log line, when it has none) and starts alive at full hit points.</summary>
    public void Initialize(StatsController statsController)
    {
        if (_hpStat is not null)
        {
            _hpStat.OnRecalculate -= _onHpRecalculated;
        }

        _hpStat = statsController.GetStat(StatId.Hp);
        if (_hpStat is null)
        {
            // Content that forgot the Hp stat must not leave a half-made entity in the field: it gets one hit point.
            Log.Error("HealthComponent: the entity's stats have no Hp stat; it gets " + MissingHpFallback + " hit point.");
            statsController.SetStatList([new StatSet(new StatDataScriptable { Id = StatId.Hp }, MissingHpFallback)]);
            _hpStat = statsController.GetStat(StatId.Hp)!;
        }

        _hpStat.OnRecalculate += _onHpRecalculated ??= UpdateMaxHealth;
        UpdateMaxHealth();
        ResetCurrentHp();
    }

    /// <inheritdoc/>
    public void ResetCurrentHp()
    {
        _currentHealth.Value = _maxHealth.Value;
        IsDead = false;
    }

    /// <inheritdoc/>
    public void TakeDamage(DamageData damageData)
    {
        if (IsDead)
        {
            return;
        }

        // NaN would pass every comparison and leave the entity with NaN hit points that never reach 0.
        if (float.IsNaN(damageData.Damage))
        {
            Log.Warning("HealthComponent: a hit of NaN damage is ignored.");
            return;
        }

        var health = _currentHealth.Value - damageData.Damage;
        if (health <= 0f)
        {
            Die();
        }
        else
        {
            _currentHealth.Value = health;
        }

        OnDamaged?.Invoke(damageData);
    }

    /// <inheritdoc/>
    public void FatalDamage()
    {
        if (!IsDead)
        {
            Die();
        }
    }

    private void Die()
    {
        _currentHealth.Value = 0f;
        IsDead = true;
        OnDeath?.Invoke();
    }

    private void UpdateMaxHealth()
    {
        _maxHealth.Value = _hpStat!.TotalFloat;
        _currentHealth.Value = _maxHealth.Value;
    }
}
