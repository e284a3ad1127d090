/*
 * Builds the popup's objects in code and fills in the fields of one SettingsPanelUI, which is the
 * only thing the caller gets back. Build makes the canvas first, then the dimmed background and
 * the window, then the controls through the small helper methods, which return the Button so it
 * can be stored on the panel. The gear is the exception: it hangs on the meta screen rather than
 * under the popup's root. Nothing here reacts to a press; SettingsPopupInstaller later calls the
 * panel's Initialize.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Korvex.DeveloperUtilities;
using Korvex.Features.SettingsUI;
using UI.Meta;

namespace Game.Content;

/// <summary>
/// The settings popup of a level: a gear on the meta screen opens a window with the sound and vibration switches
/// and the version; holding the version line opens the developer gate.
/// </summary>
internal static class SettingsPopup
{
    private const int SortingOrder = 30;
    /// <summary>
    /// Positions in the window are offsets from its centre, so the usable range is -410 to 410
    /// across and -380 to 380 up. The rows, small buttons and version line are placed by hand and
    /// must be moved when this size changes; only the close button follows it.
    /// </summary>
    private static readonly Vector2 WindowSize = new(820f, 760f);
    private static readonly Vector2 RowSize = new(700f, 150f);

    public static SettingsPanelUI Build(InjectionScope scope, MetaUI meta)
    {
        var root = scope.CreateObject("SettingsPopup");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.MatchWidthOrHeight = 0.5f;
        root.AddComponent<QAHideCanvasContent>();
        var panel = root.AddComponent<SettingsPanelUI>();

        var content = OverlayUi.Full("Content", canvas.RectTransform);
        // The group sits on Content, so background and window share its alpha while the canvas
        // root and the gear stay outside it.
        panel.content = content.SceneObject.AddComponent<CanvasGroup>();
        var background = OverlayUi.Full("Background", content).SceneObject.AddComponent<Image>();
        // The with expression changes the alpha on a copy, so the shared Ink colour keeps its own.
        background.Color = UiLook.Ink with { A = 0.75f };
        panel.background = background;

        var window = UiLook.Rounded("Window", content, WindowSize, Vector2.Zero, UiLook.ShadeLight);
        panel.settingsHolder = window.Transform;
        UiLook.Text("Title", window.Transform, new Vector2(600f, 90f), new Vector2(0f, 300f), "Settings", 64f, UiLook.Paper);
        panel.closeSettingsButton = CloseButton(window.Transform);

        // Switches that read at a glance: green with the knob right when on, grey with it left when off.
        panel.soundOn = ContentIcons.SoundOn;
        panel.soundOff = ContentIcons.SoundOff;
        panel.vibrationOn = ContentIcons.VibrationOn;
        panel.vibrationOff = ContentIcons.VibrationOff;
        // The two rows are 150 high and 170 apart, which leaves a gap of 20. The state pictures go
        // out straight into the panel, so sound and vibration there must remain fields: a property
        // can't be passed as out.
        panel.soundButton = Row(window.Transform, "Sound", new Vector2(0f, 130f), out panel.sound);
        panel.vibrationButton = Row(window.Transform, "Vibration", new Vector2(0f, -40f), out panel.vibration);
        panel.restorePurchasesButton = SmallButton(window.Transform, "RestorePurchases", "Restore purchases", new Vector2(-180f, -200f));
        panel.privacyPolicyButton = SmallButton(window.Transform, "PrivacyPolicy", "Privacy policy", new Vector2(180f, -200f));

        var version = UiLook.Text("Version", window.Transform, new Vector2(600f, 60f), new Vector2(0f, -318f), "", 30f, UiLook.Steel, bold: false);
        // The version line must receive pointer input, because the DeveloperPanelEnabler added
        // below sits on this same object.
        version.RaycastTarget = true;
        panel.configVersionText = version;
        version.SceneObject.AddComponent<DeveloperPanelEnabler>()._settingsUI = panel;

        panel.settingsButton = GearButton(meta);
        panel.showSoundButton = true;
        panel.showVibrationButton = true;
        // These two buttons are built and assigned above even though their flags are off. All four
        // flags are set before ApplyButtonFlags, so that it works from the final values.
        panel.showRestorePurchasesButton = false;
        panel.showPrivacyPolicyButton = false;
        panel.ApplyButtonFlags();
        return panel;
    }

    private static Button Row(Transform parent, string caption, Vector2 position, out Image? state)
    {
        var row = UiLook.Rounded(caption + "Button", parent, RowSize, position, UiLook.Shade);
        UiLook.Text("Caption", row.Transform, new Vector2(420f, 100f), new Vector2(-110f, 0f), caption, 54f, UiLook.Paper);
        // In a 700 wide row the caption covers -320 to 100 and this picture 125 to 325, so they
        // don't overlap.
        state = UiLook.Picture("State", row.Transform, new Vector2(200f, 120f), new Vector2(225f, 0f), ContentIcons.SoundOn);
        var button = row.SceneObject.AddComponent<Button>();
        button.TargetGraphic = row;
        button.PressedScale = 0.96f;
        return button;
    }

    private static Button SmallButton(Transform parent, string name, string caption, Vector2 position)
    {
        var face = UiLook.Rounded(name, parent, new Vector2(330f, 90f), position, UiLook.Shade);
        UiLook.Text("Caption", face.Transform, new Vector2(310f, 80f), Vector2.Zero, caption, 32f, UiLook.Paper, bold: false);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    private static Button CloseButton(Transform window)
    {
        // Half the window minus 70 gives the centre (340, 310); with a 96 wide face that leaves 22
        // to the window's top and right edges.
        var face = UiLook.Rounded("CloseButton", window, new Vector2(96f, 96f), new Vector2(WindowSize.X * 0.5f - 70f, WindowSize.Y * 0.5f - 70f), UiLook.Danger);
        UiLook.Text("X", face.Transform, new Vector2(90f, 90f), Vector2.Zero, "X", 56f, UiLook.Paper);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.9f;
        return button;
    }

    /// <summary>A gear of shapes: a ring of teeth around a wheel with a hub.</summary>
    private static void GearIcon(Transform parent)
    {
        // Four bars make eight teeth, since each bar crosses the centre and sticks out on both
        // sides. They are turned by 0, 45, 90 and 135 degrees, and a length of 86 against the
        // wheel's 62 leaves 12 showing at each end.
        for (var i = 0; i < 4; i++)
        {
            var tooth = UiLook.Icon("Tooth" + i, parent, 26f, Vector2.Zero, SpriteShape.Box, UiLook.Paper);
            // Icon takes a single size, so the long, thin shape of a tooth is set afterwards.
            tooth.RectTransform.SizeDelta = new Vector2(86f, 22f);
            tooth.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
        }

        UiLook.Icon("Wheel", parent, 62f, Vector2.Zero, SpriteShape.Circle, UiLook.Paper);
        // The hub has the same Shade as the button face behind it, so it reads as a hole. It is
        // added after the wheel, which would otherwise cover it.
        UiLook.Icon("Hub", parent, 26f, Vector2.Zero, SpriteShape.Circle, UiLook.Shade);
    }

    /// <summary>The gear on the meta screen, under the coin counter; it fades with the screen.</summary>
    private static Button GearButton(MetaUI meta)
    {
        // If the displayer is of another type, or has no content, the gear goes on the meta
        // screen's own RectTransform, which must then exist.
        var content = (meta._displayer as OstrumDev.Features.Displayers.CanvasGroupDisplayer)?._content ?? meta.SceneObject.GetComponent<RectTransform>()!;
        var face = UiLook.Rounded("SettingsButton", content, new Vector2(110f, 110f), Vector2.Zero, UiLook.Shade);
        UiLook.Pin(face.RectTransform, new Vector2(0f, 1f), new Vector2(36f, -164f));
        GearIcon(face.Transform);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.92f;
        return button;
    }
}
