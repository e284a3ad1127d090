/*
 * Covers how a health component takes its hit points from the stats and how damage, death, reset
 * and stat changes act on them. Initialize links health to a stats controller and must come before
 * any hit. After that the maximum follows the hit point stat, and the current value is refilled
 * whenever that stat is recalculated.
 */
using System.Numerics;
using Entities;
using HealthSystems;
using Korvex.StatSystem;

namespace Game.Tests.Battle;

public sealed class HealthTests
{
    private static (HealthComponent Health, StatsController Stats) Make(float hp)
    {
        var stats = new StatsController(new List<StatSet> { new(new StatDataScriptable { Id = StatId.Hp }, hp) });
        var health = new HealthComponent();
        health.Initialize(stats);
        return (health, stats);
    }

    private static DamageData Hit(float damage) => new(damage, false, Vector3.Zero, Vector3.UnitX);

    [Theory]
    [InlineData(1f, 0.5f, 0.5f, false)]
    [InlineData(10f, 10f, 0f, true)]
    [InlineData(10f, 25f, 0f, true)]
    public void Damage_reduces_hit_points_and_kills_at_zero_or_less(float hp, float damage, float left, bool dead)
    {
        var (health, _) = Make(hp);
        health.TakeDamage(Hit(damage));
        Assert.Equal(left, health.CurrentHealth.CurrentValue);
        Assert.Equal(dead, health.IsDead);
    }

    [Fact]
    public void A_lethal_hit_announces_death_before_damage_and_only_once()
    {
        var (health, _) = Make(5f);
        var events = new List<string>();
        health.OnDeath += () => events.Add("death");
        health.OnDamaged += _ => events.Add("damage");
        health.TakeDamage(Hit(9f));
        // The entity is already dead, so neither this hit nor the fatal damage after it may raise
        // an event again.
        health.TakeDamage(Hit(9f));
        health.FatalDamage();
        Assert.Equal(new[] { "death", "damage" }, events);

        // A reset refills to the maximum of 5 and also lifts the dead state.
        health.ResetCurrentHp();
        Assert.False(health.IsDead);
        Assert.Equal(5f, health.CurrentHealth.CurrentValue);
    }

    [Fact]
    public void Any_hp_recalculation_refills_a_damaged_entity()
    {
        var (health, stats) = Make(10f);
        health.TakeDamage(Hit(4f));
        // After the hit 6 of 10 points are left. The bonus raises the maximum to 15 and the
        // current value goes to 15 as well, not to 11.
        stats.GetStat(StatId.Hp)!.AddModifier(StatModifierType.FlatBonus, 5f, null);
        Assert.Equal(15f, health.MaxHealth.CurrentValue);
        Assert.Equal(15f, health.CurrentHealth.CurrentValue);
    }

    [Fact]
    public void A_hit_of_nan_damage_is_ignored_with_one_warning_and_later_hits_still_kill()
    {
        var (health, _) = Make(10f);
        var damaged = 0;
        health.OnDamaged += _ => damaged++;
        using var log = new LogCapture(quiet: true);

        // Subtracting NaN would turn the health into NaN, and as comparisons such as NaN <= 0 are
        // false, the entity could no longer die. The hit must therefore leave the value alone.
        health.TakeDamage(Hit(float.NaN));

        Assert.Equal(10f, health.CurrentHealth.CurrentValue);
        Assert.Equal(0, damaged);
        Assert.Equal(1, log.Count(Engine.Logging.LogLevel.Warning));
        health.TakeDamage(Hit(10f));
        Assert.True(health.IsDead);
    }

    [Fact]
    public void Stats_without_hp_give_one_hit_point_with_an_error_line_and_the_stat_joins_the_stats()
    {
        var stats = new StatsController(new List<StatSet> { new(new StatDataScriptable { Id = StatId.Damage }, 3f) });
        var health = new HealthComponent();
        using var log = new LogCapture(quiet: true);

        health.Initialize(stats);

        Assert.Equal(HealthComponent.MissingHpFallback, health.MaxHealth.CurrentValue);
        Assert.Equal(1, log.Count(Engine.Logging.LogLevel.Error));
        // The missing stat is added to the controller itself, so later lookups and modifiers find
        // it, while the damage stat keeps its 3.
        Assert.NotNull(stats.GetStat(StatId.Hp));
        Assert.Equal(3f, stats.GetStat(StatId.Damage)!.TotalFloat);
        health.TakeDamage(Hit(1f));
        Assert.True(health.IsDead);
    }
}
