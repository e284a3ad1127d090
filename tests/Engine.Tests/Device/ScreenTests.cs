using Engine.Device;
using Engine.Mathematics;

namespace Engine.Tests.Device;

public sealed class ScreenTests
{
    [Fact]
    public void The_safe_area_is_the_window_less_its_insets_and_follows_a_resize()
    {
        var screen = new Screen();
        Assert.Equal(new Rect(0f, 0f, 540f, 960f), screen.SafeArea);

        screen.SetSafeInsets(0f, 80f, 0f, 20f);
        Assert.Equal(new Rect(0f, 20f, 540f, 860f), screen.SafeArea);

        screen.SetSize(600, 1000);
        Assert.Equal(new Rect(0f, 20f, 600f, 900f), screen.SafeArea);

        // Nonsense insets count as none; insets larger than the window leave an empty area, not a negative one.
        screen.SetSafeInsets(float.NaN, 5000f, -3f, 0f);
        Assert.Equal(new Rect(0f, 0f, 600f, 0f), screen.SafeArea);
    }
}
