/*
 * Lays out two rewarded-ad buttons in code and wires them to their behaviour components. Each
 * public method makes a pinned holder, puts a clickable face inside it, fills the face with icons
 * and text, and ends in Setup, which hands the shared references to the behaviour. The behaviour
 * sits on the holder while the face below it is what fades. No state is kept here: the caller
 * receives the component, already wired.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using OstrumDev.IdentifierSystem;
using UI.Elements;
using UI.RewardedUI;

namespace Game.Content;

/// <summary>The rewarded-advertisement buttons of the meta screen and the battle HUD, and their no-ads note.</summary>
internal static class RewardedUi
{
    /// <summary>Offer ids in the rewarded configuration.</summary>
    private const int BattleManaId = 1;
    private const int MetaCoinsId = 2;

    /// <summary>
    /// Shared by the button's fader and the note's, so both fade at the same pace.
    /// </summary>
    private const float FadeTime = 0.25f;
    private static readonly Vector2 ButtonSize = new(250f, 150f);
    private static readonly Color Offer = new(0.98f, 0.55f, 0.2f);

    /// <summary>
    /// Builds two groups over the same face, one for a ready offer and one with a countdown.
    /// Nothing here hides either of them; the returned component receives both, together with the
    /// timer text.
    /// </summary>
    public static MetaCyclicRewardedAddResourceButton MetaCoinsButton(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var holder = Holder("RewardedCoinsButton", parent, anchor, offset);
        var face = Face(holder, out var button);
        var available = OverlayUi.Full("Available", face.Transform);
        UiLook.Icon("CoinIcon", available, 58f, new Vector2(-62f, 18f), SpriteShape.Circle, UiLook.Gold);
        var reward = UiLook.Text("Reward", available, new Vector2(130f, 64f), new Vector2(40f, 18f), "+0", 48f, UiLook.Paper);
        AdBadge(available);
        var recharging = OverlayUi.Full("Recharging", face.Transform);
        UiLook.Text("Title", recharging, new Vector2(230f, 40f), new Vector2(0f, 34f), "Next in", 30f, UiLook.Paper, bold: false);
        var timerLabel = UiLook.Text("Timer", recharging, new Vector2(230f, 56f), new Vector2(0f, -14f), "", 40f, UiLook.Gold);
        var timer = recharging.SceneObject.AddComponent<TimerText>();
        timer._text = timerLabel;

        var rewarded = holder.SceneObject.AddComponent<MetaCyclicRewardedAddResourceButton>();
        Setup(rewarded, MetaCoinsId, button, face, reward, parent);
        rewarded._availableContent = available;
        rewarded._rechargingContent = recharging;
        rewarded._timerText = timer;
        return rewarded;
    }

    /// <summary>
    /// Has no countdown group, so the icon, the amount and the ad strip sit directly on the face.
    /// </summary>
    public static SessionOnceRewardedAddResourceButton BattleManaButton(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var holder = Holder("RewardedManaButton", parent, anchor, offset);
        var face = Face(holder, out var button);
        UiLook.Icon("ManaIcon", face.Transform, 58f, new Vector2(-62f, 18f), SpriteShape.Diamond, UiLook.ManaBlue);
        var reward = UiLook.Text("Reward", face.Transform, new Vector2(130f, 64f), new Vector2(40f, 18f), "+0", 48f, UiLook.Paper);
        AdBadge(face.RectTransform);
        var rewarded = holder.SceneObject.AddComponent<SessionOnceRewardedAddResourceButton>();
        Setup(rewarded, BattleManaId, button, face, reward, parent);
        return rewarded;
    }

    private static RectTransform Holder(string name, RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var holder = OverlayUi.Element(name, parent, ButtonSize);
        UiLook.Pin(holder, anchor, offset);
        return holder;
    }

    /// <summary>
    /// Returns the image and its button together, because the fader needs the first and the
    /// behaviour the second. The pressed scale takes the 250 x 150 face down to 235 x 141.
    /// </summary>
    private static Image Face(RectTransform holder, out Button button)
    {
        var face = UiLook.Rounded("Face", holder, ButtonSize, Vector2.Zero, Offer);
        button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        return face;
    }

    /// <summary>The "watch an ad" strip along the bottom of a button.</summary>
    private static void AdBadge(RectTransform face)
    {
        var strip = UiLook.Rounded("AdStrip", face, new Vector2(200f, 46f), new Vector2(0f, -44f), UiLook.Shade);
        // The strip is only decoration; with raycasts off, a press on it reaches the face that
        // carries the button.
        strip.RaycastTarget = false;
        // A quarter turn clockwise, which makes a triangle with its tip up point right, like a
        // play sign.
        UiLook.Icon("Play", strip.Transform, 26f, new Vector2(-60f, 0f), SpriteShape.Triangle, UiLook.Paper).RectTransform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        UiLook.Text("Watch", strip.Transform, new Vector2(130f, 40f), new Vector2(18f, 0f), "FREE", 30f, UiLook.Paper);
    }

    /// <summary>
    /// Sets the fields that both kinds of button share; anything particular to one kind is set by
    /// its own method. The fader starts hidden, so the face stays unseen until the displayer is
    /// told to show it.
    /// </summary>
    private static void Setup(RewardedAddResourceButton rewarded, int id, Button button, Image face, Label reward, RectTransform screen)
    {
        rewarded._rewardedId = new Identifier(id);
        rewarded._button = button;
        rewarded._rewardText = reward;
        rewarded._displayer = UiLook.Fader(rewarded.SceneObject, face.RectTransform, FadeTime, hideOnInit: true);
        rewarded._noAdsPopupText = NoAdsNote(screen);
    }

    /// <summary>
    /// Hangs the note on the screen and not on the button, so it is placed from the screen's centre
    /// and does not fade with the face. Each call makes a new note, so two buttons on one screen
    /// bring two notes.
    /// </summary>
    private static NoAdsPopupText NoAdsNote(RectTransform screen)
    {
        var holder = OverlayUi.Element("NoAdsPopup", screen, new Vector2(760f, 120f));
        UiLook.Pin(holder, new Vector2(0.5f, 0.5f), new Vector2(0f, 180f));
        var panel = UiLook.Rounded("Panel", holder, new Vector2(760f, 120f), Vector2.Zero, UiLook.Shade);
        panel.RaycastTarget = false;
        UiLook.Text("Text", panel.Transform, new Vector2(720f, 100f), Vector2.Zero, "No video available right now", 44f, UiLook.Paper);
        var note = holder.SceneObject.AddComponent<NoAdsPopupText>();
        note._displayer = UiLook.Fader(holder.SceneObject, panel.RectTransform, FadeTime, hideOnInit: true);
        return note;
    }
}
