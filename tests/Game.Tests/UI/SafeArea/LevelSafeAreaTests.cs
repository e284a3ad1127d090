/*
 * Boots the game on a screen with a top inset and checks where the level's screens end up in
 * pixels. ScreenSpan turns a rect into its bottom and top on screen, with Y growing upwards, and
 * the test compares these with the notch and the banner height. The safe-area values are static,
 * so they are reset before and after the test.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Shell;
using Korvex.Helpers;
using Korvex.StateMachine;
using UI.Meta;

namespace Game.Tests.UI.SafeArea;

/// <summary>A level's screens on a window whose top a notch covers.</summary>
public sealed class LevelSafeAreaTests : IDisposable
{
    private const float Notch = 96f;

    private readonly TempDir _dir = new();

    public LevelSafeAreaTests() => Korvex.Helpers.SafeArea.Reset();

    public void Dispose()
    {
        Korvex.Helpers.SafeArea.Reset();
        _dir.Dispose();
    }

    [Fact]
    public void The_screens_keep_below_the_notch_and_above_the_banner_while_the_end_screens_cover_the_window()
    {
        // The inset is set through the boot callback, so it is in place before the steps that load
        // the level.
        var game = new GameBoot(_dir.Path, loop => loop.Screen.SetSafeInsets(0f, Notch, 0f, 0f));
        // Waits for a built container that binds the gameplay state machine, since the level's
        // objects are looked up right afterwards.
        game.StepUntil(() => game.App.SceneScope?.Container is { IsBuilt: true } c && c.HasBinding<GameplayStateMachine>());
        var loop = game.Loop;
        var height = loop.Screen.Height;
        var banner = Korvex.Helpers.SafeArea.BannerHeight(height, loop.Screen.Dpi);

        var safe = loop.Scenes.Find("SafeArea")!.GetComponent<RectTransform>()!;
        Assert.NotNull(safe.SceneObject.GetComponent<SafeAreaLayout>());
        var (bottom, top) = ScreenSpan(safe);
        Assert.Equal(banner, bottom, 1);
        Assert.Equal(height - Notch, top, 1);

        // The coin counter at the meta screen's top right under the notch, the bottom bar right above the banner.
        var meta = loop.Scenes.Find("MetaScreen")!.GetComponent<MetaUI>()!;
        var (_, coinsTop) = ScreenSpan(meta._gameResourcesUI[0].GetComponent<RectTransform>()!);
        // A range leaves room for the counter's own margin: its top may sit up to 60 pixels below
        // the notch, but not inside it.
        Assert.InRange(coinsTop, height - Notch - 60f, height - Notch);
        var (barBottom, _) = ScreenSpan(loop.Scenes.Find("BottomBar")!.GetComponent<RectTransform>()!);
        Assert.InRange(barBottom, banner, banner + 40f);

        var (loseBottom, loseTop) = ScreenSpan(loop.Scenes.Find("LoseScreen")!.GetComponent<RectTransform>()!);
        Assert.Equal((0f, height), (loseBottom, loseTop));
    }

    /// <summary>
    /// Updates the layout first, as corners read earlier could be stale. Corner 0 supplies the
    /// bottom and corner 1 the top, rounded to one decimal so that the exact tuple comparison
    /// works.
    /// </summary>
    private static (float Bottom, float Top) ScreenSpan(RectTransform rect)
    {
        rect.SceneObject.Loop.GetModule<UiSystem>().UpdateLayout();
        var canvas = rect.GetComponentInParent<Canvas>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (MathF.Round(canvas.WorldToScreen(corners[0]).Y, 1), MathF.Round(canvas.WorldToScreen(corners[1]).Y, 1));
    }
}
