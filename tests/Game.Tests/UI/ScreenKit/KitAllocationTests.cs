/*
 * Guards against per-frame garbage by running a shown screen, a looping drag hint, a pulsing level
 * icon and two coin widgets in one loop. The widgets are started first and run for 10 s, then the
 * thread's allocation counter is compared across 200 further frames.
 */
using System.Numerics;
using Engine.Scenes;
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

public sealed class KitAllocationTests
{
    [Fact]
    public void A_shown_screen_a_looping_drag_hint_a_pulsing_level_icon_and_idle_coin_widgets_allocate_nothing_per_frame()
    {
        var kit = new KitFixture();
        var screen = kit.Screen<AnimatedPanelsScreenUI>();
        kit.Ui.Frames(1);
        screen.Show();

        var drag = kit.Ui.Object("Drag").AddComponent<Tutorial_DragToMove>();
        drag.hand = kit.Ui.Object("Hand", drag.Transform).Transform;
        drag.leftInfinityCenter = kit.Ui.Object("Left", drag.Transform).Transform;
        drag.leftInfinityCenter.LocalPosition = new Vector3(-2f, 0f, 0f);
        drag.rightInfinityCenter = kit.Ui.Object("Right", drag.Transform).Transform;
        drag.rightInfinityCenter.LocalPosition = new Vector3(2f, 0f, 0f);
        drag.moveTime = 4f;
        drag.Play();

        var icon = kit.Ui.Object("LevelIcon").AddComponent<LevelInProgressBarUI>();
        icon.icon = kit.Ui.Object("Image", icon.Transform).AddComponent<Engine.UI.Image>();
        icon.pulseDuration = 0.5f;
        icon.SetActive();

        var counter = kit.Ui.Object("Coins").AddComponent<CoinsUI>();
        counter.coinsText = kit.Label("Text", counter.Transform);
        kit.Container.Inject(counter);
        var pulseRoot = kit.Ui.Object("Pulse");
        // Kept inactive until its pulse list is set and the container has injected it, so it is
        // first enabled fully wired.
        pulseRoot.SetActive(false);
        var pulse = pulseRoot.AddComponent<CoinsPulseUI>();
        pulse.pulseObjects = [counter.Transform];
        kit.Container.Inject(pulse);
        pulseRoot.SetActive(true);

        // Lets one-time work such as the screen's fade and panel pops finish, so that only steady
        // frames are measured.
        kit.Ui.Seconds(10f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // At 0.125 s a frame this is 25 s, about six laps of the 4 s drag figure.
        kit.Ui.Frames(200);

        // The counter is read as an argument, before Assert.Equal runs, so the assertion's own
        // allocations stay out of the comparison.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Makes sure the hint was still on show, so the measured frames were not idle ones.
        Assert.True(drag.SceneObject.ActiveSelf);
    }
}
