/*
 * Checks that calls made while Enabled is false are dropped, not counted later: two selections and
 * two vibrations, one of each while off, leave both counters at 1.
 */
using Engine.Device;
using Engine.Time;

namespace Engine.Tests.Device;

public sealed class HapticsTests
{
    [Fact]
    public void Ticks_count_only_while_the_global_switch_is_on()
    {
        var haptics = new EngineLoop().GetModule<Haptics>();

        haptics.Selection();
        haptics.Enabled = false;
        haptics.Selection();
        haptics.Vibrate();
        haptics.Enabled = true;
        haptics.Vibrate();

        Assert.Equal(1, haptics.SelectionCount);
        Assert.Equal(1, haptics.VibrationCount);
    }
}
