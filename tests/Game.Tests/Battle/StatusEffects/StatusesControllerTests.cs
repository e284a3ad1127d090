/*
 * Describes the life of an effect on a controller: when it hits, how long it lasts, whether a
 * second application stacks or renews, and how it ends. Tests apply data from StatusFixture to a
 * Target, advance game time, then compare the recorded hit times, the move speed and
 * ActiveStatuses. Applying and removing act at once, while hits and expiry need steps of the loop.
 * Times are multiples of 0.125 s, which is why exact equality works.
 */
using Engine.Logging;
using Korvex.StatSystem;
using Korvex.StatusEffects;

namespace Game.Tests.Battle.StatusEffects;

public sealed class StatusesControllerTests
{
    /// <summary>
    /// Hits after the first fall on whole periods counted from the application, not from the first
    /// hit: period 1 gives 0.125, then 1, 2 and 3. A hit due at the very end still lands. Periods
    /// of 0 and 0.05 are shorter than a step, so both give one hit per step.
    /// </summary>
    [Theory]
    // period, duration: hit times (one step = 0.125 s, the effect applied at 0)
    [InlineData(1f, 3f, new[] { 0.125f, 1f, 2f, 3f })]
    [InlineData(0.5f, 1f, new[] { 0.125f, 0.5f, 1f })]
    [InlineData(0f, 0.5f, new[] { 0.125f, 0.25f, 0.375f, 0.5f })]
    [InlineData(0.05f, 0.5f, new[] { 0.125f, 0.25f, 0.375f, 0.5f })]
    public void Damage_over_time_hits_at_its_first_step_then_once_a_period_at_most_once_a_step_until_it_ends(float period, float duration, float[] hitTimes)
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();

        controller.ApplyStatus(StatusFixture.Dot(period, 2f, duration), target, null, null);
        // Running two seconds past the end would expose a hit that came too late.
        fixture.Until(duration + 2f);

        Assert.Equal(hitTimes, target.HitTimes);
        Assert.All(target.Hits, hit => Assert.Equal(2f, hit));
        Assert.Empty(controller.ActiveStatuses);
    }

    [Fact]
    public void A_timed_effect_counts_its_time_left_down_from_being_applied_and_holds_still_while_the_game_is_paused()
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();
        // Applying at 1 rather than 0 shows that the time left is measured from the application:
        // at 2 one of the 3 seconds is gone.
        fixture.Until(1f);

        controller.ApplyStatus(StatusFixture.Dot(1f, 1f, 3f), target, null, null);
        var effect = Assert.Single(controller.ActiveStatuses);
        fixture.Until(2f);
        Assert.Equal(2f, effect.TimeLeft);
        Assert.False(effect.Infinite);

        fixture.Loop.Time.TimeScale = 0f;
        // Frames are counted here because game time stands still, and Until works out its steps
        // from game time.
        fixture.Steps(100);
        Assert.Equal(2f, effect.TimeLeft);
        // The two hits are the first step's at 1.125 and the period's at 2; the hundred paused
        // frames add none.
        Assert.Equal(2, target.HitTimes.Count);

        fixture.Loop.Time.TimeScale = 1f;
        fixture.Until(4f);
        // The effect object is still readable after it has left the controller, with its time left
        // at exactly 0.
        Assert.Equal(0f, effect.TimeLeft);
        Assert.Empty(controller.ActiveStatuses);
    }

    [Fact]
    public void An_effect_of_no_duration_lasts_until_it_is_removed()
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();

        controller.ApplyStatus(StatusFixture.Dot(1f, 1f, 0f), target, null, null);
        // A negative duration means the same as 0: the effect has no end of its own.
        controller.ApplyStatus(StatusFixture.Slow(-0.5f, -1f), target, null, null);
        fixture.Until(60f);

        Assert.Equal(2, controller.ActiveStatuses.Count);
        Assert.True(controller.ActiveStatuses[0].Infinite);
        Assert.Equal(float.PositiveInfinity, controller.ActiveStatuses[0].TimeLeft);
        // 4 * (1 - 0.5) = 2, still in force after a minute.
        Assert.Equal(2f, target.MoveSpeed);

        controller.RemoveStatusById(StatusId.Poisoning);
        controller.RemoveStatusById(StatusId.Movement);
        // The count is taken after removal, so a hit in the following 20 steps would make the two
        // numbers differ.
        var hits = target.HitTimes.Count;
        fixture.Steps(20);

        Assert.Empty(controller.ActiveStatuses);
        Assert.Equal(hits, target.HitTimes.Count);
        Assert.Equal(4f, target.MoveSpeed);
    }

    /// <summary>
    /// Stacked, the twin applied at 1 keeps its own clock, hitting at 1.125, 2, 3 and 4 beside the
    /// first one's 0.125, 1, 2 and 3. Renewed at 2, the single effect keeps its rhythm, gets no
    /// extra hit at 2.125 and ends at 2 + 3 = 5.
    /// </summary>
    [Theory]
    // stacks, second applied at, expected active after it, hit times
    [InlineData(true, 1f, 2, new[] { 0.125f, 1f, 1.125f, 2f, 2f, 3f, 3f, 4f })]
    [InlineData(false, 2f, 1, new[] { 0.125f, 1f, 2f, 3f, 4f, 5f })]
    public void A_stacking_effect_runs_beside_its_twin_and_a_non_stacking_one_renews_it(bool canStack, float secondAt, int active, float[] hitTimes)
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();
        var data = StatusFixture.Dot(1f, 1f, 3f, canStack);

        controller.ApplyStatus(data, target, null, null);
        fixture.Until(secondAt);
        controller.ApplyStatus(data, target, null, null);
        Assert.Equal(active, controller.ActiveStatuses.Count);
        fixture.Until(10f);

        Assert.Equal(hitTimes, target.HitTimes);
        Assert.Empty(controller.ActiveStatuses);
    }

    /// <summary>
    /// Renewal goes by id: two non-stacking effects with equal numbers but different ids both stay,
    /// in the order they were applied.
    /// </summary>
    [Fact]
    public void Non_stacking_effects_of_other_ids_do_not_renew_each_other()
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();

        controller.ApplyStatus(StatusFixture.Dot(1f, 1f, 3f, canStack: false, StatusId.Poisoning), target, null, null);
        controller.ApplyStatus(StatusFixture.Dot(1f, 1f, 3f, canStack: false, StatusId.Burning), target, null, null);

        Assert.Equal(new[] { StatusId.Poisoning, StatusId.Burning }, controller.ActiveStatuses.Select(s => s.Id));
    }

    /// <summary>
    /// Multipliers add up before they are applied: two of -0.5 give 4 * (1 - 1) = 0, not 4 * 0.5 *
    /// 0.5 = 1. Renewing keeps a single modifier, so the speed stays at 2.
    /// </summary>
    [Theory]
    // stacks: move speed 4 while both are on, after the first ends, after both end
    [InlineData(false, 2f, 2f, 4f)]
    [InlineData(true, 0f, 2f, 4f)]
    public void A_stat_change_adds_its_modifier_once_per_effect_it_keeps_and_takes_it_away_when_it_ends(bool canStack, float both, float afterFirst, float afterBoth)
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();
        var slow = StatusFixture.Slow(-0.5f, 2f, canStack);

        controller.ApplyStatus(slow, target, null, null);
        fixture.Until(1f);
        controller.ApplyStatus(slow, target, null, null);
        Assert.Equal(both, target.MoveSpeed);

        // Stacked: the first ends at 2 and the second at 3; renewed: the one effect ends at 3.
        fixture.Until(2.5f);
        // 2.5 lies between the two ends: stacked, one modifier is already gone, while the renewed
        // effect still holds its own.
        Assert.Equal(canStack ? afterFirst : both, target.MoveSpeed);
        fixture.Until(3f);
        Assert.Equal(afterBoth, target.MoveSpeed);
    }

    [Fact]
    public void Ending_a_stat_change_leaves_what_others_of_the_same_source_added()
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();
        var sender = new StatusFixture.Sender();
        var speed = target.Stats.GetStat(StatId.MoveSpeed)!;
        // The bonus shares its source with both slows, so clearing modifiers by source when one
        // slow ends would wrongly take it too.
        speed.AddModifier(StatModifierType.FlatBonus, 1f, sender);

        controller.ApplyStatus(StatusFixture.Slow(-0.5f, 1f, canStack: true), target, sender, sender);
        controller.ApplyStatus(StatusFixture.Slow(-0.25f, 2f, canStack: true), target, sender, sender);
        // The slows sum to -0.75, leaving a quarter of 4, and the flat bonus is added after the
        // multiplier: 1 + 1 = 2.
        Assert.Equal(4f * 0.25f + 1f, target.MoveSpeed);
        Assert.Same(sender, controller.ActiveStatuses[0].Sender);
        Assert.Same(target, controller.ActiveStatuses[0].Target);

        fixture.Until(1f);
        // The first slow ends at 1 and takes away just its -0.5, so 4 * 0.75 + 1 = 4.
        Assert.Equal(4f * 0.75f + 1f, target.MoveSpeed);
        fixture.Until(2f);
        Assert.Equal(5f, target.MoveSpeed);
    }

    [Fact]
    public void Damage_over_time_stops_when_its_target_dies_and_never_hits_a_dead_target()
    {
        var fixture = new StatusFixture();
        var killedByIt = new StatusFixture.Target(fixture, hp: 3f);
        var killedElsewhere = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();

        // 3 hit points take two hits of 2, falling to 1 and then -1. The effect leaves in the same
        // step as the killing hit, so one status remains at 0.25.
        controller.ApplyStatus(StatusFixture.Dot(0.25f, 2f, 0f), killedByIt, null, null);
        // One controller can carry effects on different targets; the death of one leaves the
        // other's effect running.
        controller.ApplyStatus(StatusFixture.Dot(0.125f, 2f, 0f), killedElsewhere, null, null);
        fixture.Until(0.25f);
        Assert.Equal(new[] { 0.125f, 0.25f }, killedByIt.HitTimes);
        Assert.True(killedByIt.IsDead);
        Assert.Single(controller.ActiveStatuses);

        // Killed between two steps: the next step ends the effect without another hit.
        killedElsewhere.Hp = 0f;
        fixture.Steps(1);
        Assert.Equal(2, killedElsewhere.HitTimes.Count);
        Assert.Empty(controller.ActiveStatuses);
    }

    [Fact]
    public void Effects_are_removed_by_id_by_type_or_all_at_once_and_each_is_ended()
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();
        // Shares its id with the slow but has the opposite type, so removal by id takes both and
        // removal by type takes one. Both stack, or the second would renew the first.
        var haste = new StatChangeEffectData { Id = StatusId.Movement, StatId = StatId.MoveSpeed, ModifierType = StatModifierType.FlatBonus, Value = 1f, CanStack = true, Type = StatusType.Positive };

        void ApplyAll()
        {
            controller.ApplyStatus(StatusFixture.Dot(1f, 1f, 0f, id: StatusId.Poisoning), target, null, null);
            controller.ApplyStatus(StatusFixture.Dot(1f, 1f, 0f, id: StatusId.Burning), target, null, null);
            controller.ApplyStatus(StatusFixture.Slow(-0.5f, 0f, canStack: true), target, null, null);
            controller.ApplyStatus(haste, target, null, null);
        }

        ApplyAll();
        controller.RemoveStatusById(StatusId.Movement);
        Assert.Equal(new[] { StatusId.Poisoning, StatusId.Burning }, controller.ActiveStatuses.Select(s => s.Id));
        // No step runs in this test, so removal itself must take the modifiers back, not a later
        // update.
        Assert.Equal(4f, target.MoveSpeed);

        controller.ClearAllStatuses();
        ApplyAll();
        // Slow and haste together: 4 * 0.5 + 1 = 3. With the negative effects gone, 4 + 1 = 5
        // remains.
        Assert.Equal(3f, target.MoveSpeed);
        controller.RemoveStatusesByType(StatusType.Negative);
        Assert.Equal(StatusType.Positive, Assert.Single(controller.ActiveStatuses).Type);
        Assert.Equal(5f, target.MoveSpeed);

        controller.ClearAllStatuses();
        Assert.Empty(controller.ActiveStatuses);
        Assert.Equal(4f, target.MoveSpeed);
    }

    [Fact]
    public void A_stat_change_on_a_target_without_that_stat_changes_nothing_with_a_log_line()
    {
        var fixture = new StatusFixture();
        var target = new StatusFixture.Target(fixture);
        var controller = fixture.Controller();
        var damageUp = new StatChangeEffectData { Id = StatusId.Burning, StatId = StatId.Damage, ModifierType = StatModifierType.Multiplier, Value = 1f, Duration = 1f };
        // The stat exists on this target but the layer value 9 is not one it can use, a second way
        // for a change to fail.
        var badLayer = StatusFixture.Slow(-0.5f, 1f, layer: (StatModifierType)9);
        using var log = new LogCapture(quiet: true);

        controller.ApplyStatus(damageUp, target, null, null);
        controller.ApplyStatus(badLayer, target, null, null);
        fixture.Until(2f);

        // Counted after both effects have run out, so it is one error per effect for its whole
        // life, with none added when it ends.
        Assert.Equal(2, log.Count(LogLevel.Error));
        Assert.Equal(4f, target.MoveSpeed);
        Assert.Empty(controller.ActiveStatuses);
    }
}
