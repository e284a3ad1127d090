/*
 * Checks how a stat folds its base value and modifiers into a total, and how the stats controller
 * keeps, replaces and resets stats by id. Modifiers come in four layers and carry a source, by
 * which they can be removed again. Controller tests pass lists of definition and base value pairs
 * and then compare instances as well as totals, since callers may hold on to a stat. The last test
 * covers the step before that, in which progressions are tied to the shared definitions.
 */
using Korvex.StatSystem;

namespace Game.Tests.Battle;

public sealed class StatTests
{
    /// <summary>
    /// Has no equality of its own, so two instances are two different sources.
    /// </summary>
    private sealed class Source : IStatModifySource;

    /// <summary>
    /// The default limits span the whole float range, so nothing is clamped unless a test asks for
    /// it.
    /// </summary>
    private static StatDataScriptable Definition(StatId id = StatId.Damage, float min = float.MinValue, float max = float.MaxValue) =>
        new() { Id = id, MinLimit = min, MaxLimit = max };

    /// <summary>
    /// The total is ((base + baseFlat) * (1 + sum of multipliers) + flat) * product of globals,
    /// then clamped. First row: 12 * 2 + 3 = 27, times 1.5 = 40.5. Last row: a global of 0 gives 0,
    /// which the minimum lifts to 1. The integer rounds halves to the even neighbour: 40.5 to 40,
    /// 3.5 to 4, -2.5 to -2.
    /// </summary>
    [Theory]
    // base, baseFlat, multipliers, flat, globals, min, max, total, totalInt
    [InlineData(10f, 2f, new[] { 0.5f, 0.5f }, 3f, new[] { 1.5f }, float.MinValue, float.MaxValue, 40.5f, 40)]
    [InlineData(10f, 0f, new float[0], 0f, new[] { 1.5f, 1.5f }, float.MinValue, float.MaxValue, 22.5f, 22)]
    [InlineData(3.5f, 0f, new float[0], 0f, new float[0], float.MinValue, float.MaxValue, 3.5f, 4)]
    [InlineData(-2.5f, 0f, new float[0], 0f, new float[0], float.MinValue, float.MaxValue, -2.5f, -2)]
    [InlineData(5f, 0f, new float[0], 0f, new float[0], 6f, 10f, 6f, 6)]
    [InlineData(50f, 0f, new float[0], 0f, new float[0], 6f, 10f, 10f, 10)]
    [InlineData(50f, 4f, new[] { 3f }, 9f, new[] { 0f }, 1f, 100f, 1f, 1)]
    public void Layers_fold_and_limits_clamp(float baseValue, float baseFlat, float[] multipliers, float flat, float[] globals, float min, float max, float total, int totalInt)
    {
        var stat = new Stat(Definition(min: min, max: max), baseValue);
        var source = new Source();
        stat.AddModifier(StatModifierType.BaseFlatBonus, baseFlat, source);
        foreach (var m in multipliers)
        {
            stat.AddModifier(StatModifierType.Multiplier, m, source);
        }

        stat.AddModifier(StatModifierType.FlatBonus, flat, source);
        foreach (var g in globals)
        {
            stat.AddModifier(StatModifierType.GlobalMultiplier, g, source);
        }

        Assert.Equal(total, stat.TotalFloat);
        Assert.Equal(totalInt, stat.TotalInt);
    }

    /// <summary>
    /// A NaN multiplier spoils the folded total, so the base value is used within its limits
    /// instead: 12 stays 12. If the base is NaN too, the total is 0. The number of warnings is left
    /// open; there has to be at least one.
    /// </summary>
    [Theory]
    [InlineData(12f, 12f)]
    [InlineData(float.NaN, 0f)]
    public void Modifiers_that_give_no_number_leave_the_clamped_base_value_with_a_warning(float baseValue, float total)
    {
        using var log = new LogCapture(quiet: true);
        var stat = new Stat(Definition(min: 0f, max: 100f), baseValue);

        stat.AddModifier(StatModifierType.Multiplier, float.NaN, null);

        Assert.Equal(total, stat.TotalFloat);
        Assert.Equal((int)total, stat.TotalInt);
        Assert.NotEqual(0, log.Count(Engine.Logging.LogLevel.Warning));
    }

    [Fact]
    public void Removing_modifiers_by_source_keeps_the_others_and_always_recalculates()
    {
        var stat = new Stat(Definition(), 10f);
        var a = new Source();
        var b = new Source();
        stat.AddModifier(StatModifierType.FlatBonus, 5f, a);
        stat.AddModifier(StatModifierType.FlatBonus, 1f, b);
        // Counting starts after both modifiers are in, so the recalculations they cause do not
        // count.
        var recalculations = 0;
        stat.OnRecalculate += () => recalculations++;

        // This source added nothing: the total stays 10 + 5 + 1 = 16, but listeners are told all
        // the same.
        stat.RemoveModifiers(new Source());
        Assert.Equal(16f, stat.TotalFloat);
        Assert.Equal(1, recalculations);

        stat.RemoveModifiers(a);
        Assert.Equal(11f, stat.TotalFloat);
        stat.ClearModifiers();
        Assert.Equal(10f, stat.TotalFloat);
    }

    [Fact]
    public void A_later_entry_of_an_id_wins_and_other_stats_survive_a_new_list()
    {
        var hp = Definition(StatId.Hp);
        var damage = Definition(StatId.Damage);
        // Hp is listed twice, and its second value, 7, is the one that counts.
        var controller = new StatsController(new List<StatSet> { new(hp, 1f), new(damage, 3f), new(hp, 7f) });
        Assert.Equal(7f, controller.GetStat(StatId.Hp)!.TotalFloat);
        Assert.Null(controller.GetStat(StatId.MoveSpeed));
        Assert.False(controller.TryGetStat(StatId.MoveSpeed, out _));

        var oldDamage = controller.GetStat(StatId.Damage);
        // The new list names Hp alone. Damage is neither removed nor rebuilt, so references to it
        // stay valid and two stats remain.
        controller.SetStatList(new List<StatSet> { new(hp, 20f) });
        Assert.Same(oldDamage, controller.GetStat(StatId.Damage));
        Assert.Equal(20f, controller.GetStat(StatId.Hp)!.TotalFloat);
        Assert.Equal(2, controller.GetAllStats().Count);
    }

    [Fact]
    public void A_respawn_resets_the_stats_it_has_as_new_without_building_or_telling_anyone()
    {
        var hp = Definition(StatId.Hp);
        var speed = Definition(StatId.MoveSpeed);
        var sets = new List<StatSet> { new(hp, 10f), new(speed, 2f) };
        var controller = new StatsController(sets);
        // Runs the reset once beforehand, so that one-time allocations of a first call stay out of
        // the measurement below.
        controller.ResetStatList(sets);
        var stat = controller.GetStat(StatId.MoveSpeed)!;
        stat.AddModifier(StatModifierType.GlobalMultiplier, 0.5f, new Source());
        var told = 0;
        stat.OnRecalculate += () => told++;

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // Equal readings mean that the reset allocated nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        controller.ResetStatList(sets);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(stat, controller.GetStat(StatId.MoveSpeed));
        // The 0.5 global multiplier had halved the value to 1; the reset dropped it while keeping
        // the same stat object and its listener.
        Assert.Equal(2f, stat.TotalFloat);
        Assert.Equal(0, told);

        // Another definition of the same id is built fresh, as a plain new list would.
        controller.ResetStatList(new List<StatSet> { new(Definition(StatId.MoveSpeed), 4f) });
        Assert.NotSame(stat, controller.GetStat(StatId.MoveSpeed));
        Assert.Equal(4f, controller.GetStat(StatId.MoveSpeed)!.TotalFloat);
    }

    /// <summary>
    /// Each list starts with a null entry, and each costs one error line, two in all. The
    /// progression brings its own Hp definition, which Resolve swaps for the shared one, so the
    /// maximum of 5 applies there too.
    /// </summary>
    [Fact]
    public void Empty_entries_of_the_definitions_and_of_a_progression_list_are_skipped_with_a_line_each()
    {
        using var log = new LogCapture(quiet: true);
        var definitions = new StatDefinitions { Stats = { null!, Definition(StatId.Hp, max: 5f) } };
        var progressions = new[] { null!, new StatProgressionData { Data = new StatDataScriptable { Id = StatId.Hp } } };

        definitions.Resolve(progressions, "Tower");

        Assert.Equal(5f, definitions.Find(StatId.Hp)!.MaxLimit);
        Assert.Same(definitions.Find(StatId.Hp), progressions[1].Data);
        Assert.Equal(2, log.Count(Engine.Logging.LogLevel.Error));
    }
}
