/*
 * Drives the settings panel through its buttons against a fake save service and a real engine
 * loop. The nested Panel class wires up the fields, passes in the saves and initializes the panel;
 * the tests then click and read the results from the sprites, the loop's audio and haptics modules
 * and the recorded saves. The save object is handed in from outside, so a second panel can share
 * it and stand for a later run.
 */
using Engine.Device;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Game.Tests.Services;
using Korvex.Features.SettingsUI;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.UI.SettingsUI;

public sealed class SettingsPanelUITests
{
    private sealed class Panel
    {
        /// <summary>
        /// Construct must come before Initialize, which reads the saved switches, and the fields
        /// are filled before both because Initialize writes to the sprites, the content group and
        /// the version label.
        /// </summary>
        public Panel(FakeSaves saves)
        {
            Loop = new EngineLoop();
            Saves = saves;
            var root = new SceneObject(Loop, "Settings");
            Ui = root.AddComponent<SettingsPanelUI>();
            Ui.content = new SceneObject(Loop, "Content").AddComponent<CanvasGroup>();
            Ui.settingsHolder = new SceneObject(Loop, "Window").Transform;
            // The window hangs under the content group, so the group's alpha and interactivity
            // govern it, while its own scale stays free for the opening pop.
            Ui.settingsHolder.SetParent(Ui.content.Transform, false);
            Ui.background = new SceneObject(Loop, "Background").AddComponent<Image>();
            Ui.settingsButton = Button("Gear");
            Ui.soundButton = Button("Sound");
            Ui.vibrationButton = Button("Vibration");
            Ui.closeSettingsButton = Button("Close");
            Ui.restorePurchasesButton = Button("Restore");
            Ui.privacyPolicyButton = Button("Privacy");
            Ui.sound = new SceneObject(Loop, "SoundIcon").AddComponent<Image>();
            Ui.vibration = new SceneObject(Loop, "VibrationIcon").AddComponent<Image>();
            Ui.soundOn = Sprite.FromShape(SpriteShape.Circle);
            Ui.soundOff = Sprite.FromShape(SpriteShape.Box);
            Ui.vibrationOn = Sprite.FromShape(SpriteShape.Diamond);
            Ui.vibrationOff = Sprite.FromShape(SpriteShape.Triangle);
            Ui.configVersionText = new SceneObject(Loop, "Version").AddComponent<Label>();
            Ui.Construct(saves);
            Ui.Initialize();
        }

        public EngineLoop Loop { get; }

        public FakeSaves Saves { get; }

        public SettingsPanelUI Ui { get; }

        private Button Button(string name) => new SceneObject(Loop, name).AddComponent<Button>();
    }

    /// <summary>
    /// The four pairs show that the switches are independent: sound drives only the volume, 0 or 1,
    /// and vibration only the haptics flag.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Initialize_applies_the_saved_switches_and_hides_the_popup(bool sound, bool vibration)
    {
        var saves = new FakeSaves();
        saves.Settings.SoundEnabled = sound;
        saves.Settings.VibrationEnabled = vibration;
        var panel = new Panel(saves);
        var ui = panel.Ui;
        Assert.Same(sound ? ui.soundOn : ui.soundOff, ui.sound!.Sprite);
        Assert.Same(vibration ? ui.vibrationOn : ui.vibrationOff, ui.vibration!.Sprite);
        Assert.Equal(sound ? 1f : 0f, panel.Loop.GetModule<AudioOutput>().Volume);
        Assert.Equal(vibration, panel.Loop.GetModule<Haptics>().Enabled);
        // The popup is hidden through its canvas group, so all three values matter: at alpha 0
        // alone it could still take or block clicks.
        Assert.Equal(0f, ui.content!.Alpha);
        Assert.False(ui.content.Interactable);
        Assert.False(ui.content.BlocksRaycasts);
        Assert.False(ui.restorePurchasesButton!.SceneObject.ActiveSelf);
        Assert.Equal(Game.GameInfo.Version, ui.configVersionText!.Text);
        Assert.False(ui.IsOpened);
    }

    /// <summary>
    /// Both switches start on in the fake saves, so the first click on each turns it off. Every
    /// click must change the stored value, the engine module and the icon together.
    /// </summary>
    [Fact]
    public void The_sound_and_vibration_switches_flip_the_saved_values_and_save_the_settings_record()
    {
        var saves = new FakeSaves();
        var panel = new Panel(saves);
        // Forgets whatever was recorded during setup, so the counts below cover the clicks only.
        saves.Saves.Clear();

        panel.Ui.soundButton!.Click();
        Assert.False(saves.Settings.SoundEnabled);
        Assert.Equal(0f, panel.Loop.GetModule<AudioOutput>().Volume);
        Assert.Same(panel.Ui.soundOff, panel.Ui.sound!.Sprite);
        Assert.Equal(SaveDataIds.Settings, Assert.Single(saves.Saves).Id);

        panel.Ui.vibrationButton!.Click();
        Assert.False(saves.Settings.VibrationEnabled);
        Assert.False(panel.Loop.GetModule<Haptics>().Enabled);

        panel.Ui.soundButton.Click();
        Assert.True(saves.Settings.SoundEnabled);
        Assert.Equal(1f, panel.Loop.GetModule<AudioOutput>().Volume);
        // Three clicks give three saves, one per click, all under the settings id.
        Assert.Equal(3, saves.Saves.Count);
        Assert.All(saves.Saves, s => Assert.Equal(SaveDataIds.Settings, s.Id));

        // A new run reads the saved switch back.
        var again = new Panel(saves);
        Assert.Same(again.Ui.vibrationOff, again.Ui.vibration!.Sprite);
        Assert.False(again.Loop.GetModule<Haptics>().Enabled);
    }

    /// <summary>
    /// Opening sets its start values within the click, with the window at half scale and the
    /// background clear, and then animates. Closing has no animation: the objects are inactive
    /// before another frame runs.
    /// </summary>
    [Fact]
    public void Toggling_opens_with_the_pop_and_the_fade_and_the_second_toggle_closes_at_once()
    {
        var panel = new Panel(new FakeSaves());
        var ui = panel.Ui;
        var haptics = panel.Loop.GetModule<Haptics>();
        ui.settingsButton!.Click();
        Assert.True(ui.IsOpened);
        Assert.Equal(1, haptics.SelectionCount);
        Assert.True(ui.content!.Interactable);
        Assert.True(ui.content.BlocksRaycasts);
        Assert.Equal(1f, ui.content.Alpha);
        Assert.Equal(0.5f, ui.settingsHolder!.LocalScale.X, 3);
        Assert.Equal(0f, ui.background!.Color.A);

        // Ten frames of 0.1 make one second, by which time the window is at full scale and the
        // background has stopped at 0.75, not at 1.
        panel.Loop.RunFrames(10, 0.1f);
        Assert.Equal(1f, ui.settingsHolder.LocalScale.X, 3);
        Assert.Equal(0.75f, ui.background.Color.A, 3);

        ui.closeSettingsButton!.Click();
        Assert.False(ui.IsOpened);
        Assert.False(ui.content.SceneObject.ActiveSelf);
        Assert.False(ui.background.SceneObject.ActiveSelf);
        Assert.False(ui.content.Interactable);

        // Initialize hid the restore button, so it is shown before being clicked.
        ui.restorePurchasesButton!.SceneObject.SetActive(true);
        ui.restorePurchasesButton.Click();
        ui.privacyPolicyButton!.Click();
        // Gear, close, restore and privacy each give one selection tick, 4 in all, and the last
        // two leave the panel closed.
        Assert.Equal(4, haptics.SelectionCount);
        Assert.False(ui.IsOpened);
    }
}
