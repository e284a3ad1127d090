/*
 * Drives the timer cooldown by hand to pin its contract: ready before its first run, moved only by
 * Tick, and ready again once the ticks add up to the duration.
 */
using Cooldowns;

namespace Game.Tests.Battle.AttackSystem;

public sealed class CooldownTests
{
    [Fact]
    public void A_tickable_cooldown_is_ready_exactly_at_its_duration_and_reports_once()
    {
        var cooldown = new TickableTimerCooldown();
        Assert.True(cooldown.IsReady);
        var ready = 0;
        cooldown.OnReady += () => ready++;

        cooldown.Run(0.4f);
        Assert.False(cooldown.IsReady);
        Assert.True(cooldown.IsRunning);
        cooldown.Tick(0.25f);
        Assert.False(cooldown.IsReady);
        // Progress is the elapsed share: 0.25 of 0.4 gives 0.625.
        Assert.Equal(0.625f, cooldown.GetProgress());
        cooldown.Tick(0.15f);
        Assert.True(cooldown.IsReady);
        Assert.False(cooldown.IsRunning);
        Assert.Equal(1, ready);

        // Ticking a finished cooldown neither raises OnReady again nor carries the elapsed time
        // past 0.4.
        cooldown.Tick(1f);
        Assert.Equal(1, ready);
        Assert.Equal(0.4f, cooldown.DurationElapsed);
    }

    [Fact]
    public void A_stopped_cooldown_no_longer_advances()
    {
        var cooldown = new TickableTimerCooldown();
        cooldown.Run(1f);
        cooldown.Tick(0.5f);
        cooldown.Stop();
        cooldown.Tick(1f);
        Assert.False(cooldown.IsReady);
        Assert.Equal(0f, new TickableTimerCooldown().GetProgress());
    }
}
