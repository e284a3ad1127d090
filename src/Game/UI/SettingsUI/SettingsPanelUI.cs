/*
 * Opens and closes a settings popup and carries its sound and vibration choices through to the
 * saved record, the icons and the device. Construct should run before Initialize, which hooks up
 * the buttons and pushes the stored choices through SetSound and SetVibration. A click on a switch
 * reads the current state and hands its opposite to the same setter, so startup and clicks share
 * one path. TogglePanel flips IsOpened and passes control to Open or Close.
 */
using System.Collections;
using System.Numerics;
using Engine.Device;
using Engine.Injection;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Korvex.Features.SettingsUI;

/// <summary>
/// The settings popup: sound and vibration switches kept in the "Settings" record, and the app's version. The
/// scene runs <see cref="Initialize"/> once before the popup is used.
/// </summary>
public class SettingsPanelUI : Component
{
    public CanvasGroup? content;
    public Transform? settingsHolder;
    public bool showSoundButton = true;
    public bool showVibrationButton = true;
    public bool showRestorePurchasesButton;
    public bool showPrivacyPolicyButton;
    public Button? settingsButton;
    public Button? soundButton;
    public Button? vibrationButton;
    public Button? closeSettingsButton;
    public Button? restorePurchasesButton;
    public Button? privacyPolicyButton;
    public Image? sound;
    public Image? vibration;
    public Image? background;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Sprite? vibrationOn;
    public Sprite? vibrationOff;
    public float fadeDuration = 0.5f;
    public float maxBackgroundFadeAlpha = 0.75f;
    public Label? configVersionText;

    /// <summary>
    /// Null until Construct runs; Settings then returns null without a warning, and the switches
    /// act on the device but nothing is saved.
    /// </summary>
    private ISaveLoadSystem? sls;
    private bool _initialized;

    /// <summary>The popup is open; false at first.</summary>
    public bool IsOpened { get; private set; }

    [Inject]
    public void Construct(ISaveLoadSystem saveLoadSystem) => sls = saveLoadSystem;

    public void Initialize()
    {
        // A second run would add every click handler again, and one click would then toggle the
        // popup twice and leave it as it was.
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        Listen(settingsButton, OnSettingsClicked);
        Listen(soundButton, OnSoundClicked);
        Listen(vibrationButton, OnVibrationClicked);
        // This button toggles just like settingsButton, so it closes the popup because the popup
        // is open when it is clicked.
        Listen(closeSettingsButton, OnSettingsClicked);
        Listen(restorePurchasesButton, Tick);
        Listen(privacyPolicyButton, Tick);

        var settings = Settings();
        // Without a record both switches start on. With one, the setter writes the loaded value
        // back and saves it once more.
        SetSound(settings?.SoundEnabled ?? true);
        SetVibration(settings?.VibrationEnabled ?? true);
        // Alpha 0 and the two input flags make the content invisible and unclickable without
        // deactivating it; Open reverses all three.
        if (content is not null)
        {
            content.Interactable = false;
            content.BlocksRaycasts = false;
            content.Alpha = 0f;
        }

        // Hidden here whatever its show flag says; a later ApplyButtonFlags call sets it by the
        // flag.
        restorePurchasesButton?.SceneObject.SetActive(false);
        StartRoutine(ShowVersion());
    }

    /// <summary>
    /// The record is written and saved only if it is loaded, but the icon and the volume follow the
    /// argument either way.
    /// </summary>
    public void SetSound(bool enable)
    {
        if (Settings() is { } settings)
        {
            settings.SoundEnabled = enable;
            // Settings can return a record only through sls, so sls is not null here.
            sls!.Save<SettingsData>(SaveDataIds.Settings);
        }

        if (sound is not null)
        {
            sound.Sprite = enable ? soundOn : soundOff;
        }

        Loop.GetModule<AudioOutput>().Volume = enable ? 1f : 0f;
    }

    public void SetVibration(bool enable)
    {
        if (Settings() is { } settings)
        {
            settings.VibrationEnabled = enable;
            sls!.Save<SettingsData>(SaveDataIds.Settings);
        }

        if (vibration is not null)
        {
            vibration.Sprite = enable ? vibrationOn : vibrationOff;
        }

        Loop.GetModule<Haptics>().Enabled = enable;
    }

    /// <summary>Opens a closed popup and closes an open one.</summary>
    public void TogglePanel()
    {
        IsOpened = !IsOpened;
        if (IsOpened)
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Shows or hides the optional buttons by their show flags (the scene builder's step once the flags are set).</summary>
    public void ApplyButtonFlags()
    {
        soundButton?.SceneObject.SetActive(showSoundButton);
        vibrationButton?.SceneObject.SetActive(showVibrationButton);
        restorePurchasesButton?.SceneObject.SetActive(showRestorePurchasesButton);
        privacyPolicyButton?.SceneObject.SetActive(showPrivacyPolicyButton);
    }

    private static void Listen(Button? button, Action action)
    {
        if (button is not null)
        {
            button.Clicked += action;
        }
    }

    private void Open()
    {
        if (content is not null)
        {
            content.Interactable = true;
            content.BlocksRaycasts = true;
            content.Alpha = 1f;
            content.SceneObject.SetActive(true);
        }

        background?.SceneObject.SetActive(true);
        if (settingsHolder is not null)
        {
            // An opening tween that is still running would fight the new one over the scale, so it
            // is killed before the restart from half size. OutBack swings a little past 1 before
            // it settles.
            settingsHolder.KillTweens();
            settingsHolder.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            settingsHolder.ScaleTo(1f, fadeDuration).SetEase(Ease.OutBack).SetLink(settingsHolder.SceneObject);
        }

        if (background is not null)
        {
            Tween.KillTarget(background);
            // The fade starts from the current colour, so alpha is reset first; with the default
            // values it then goes from 0 to 0.75 in half a second.
            background.Color = background.Color.WithAlpha(0f);
            background.FadeTo(maxBackgroundFadeAlpha, fadeDuration).SetEase(Ease.OutCubic).SetLink(background.SceneObject);
        }
    }

    /// <summary>
    /// Closing is immediate, with no tween. Alpha can stay at 1 because the deactivated object is
    /// not drawn.
    /// </summary>
    private void Close()
    {
        if (content is not null)
        {
            content.Interactable = false;
            content.BlocksRaycasts = false;
            content.SceneObject.SetActive(false);
        }

        background?.SceneObject.SetActive(false);
    }

    private void OnSettingsClicked()
    {
        Tick();
        TogglePanel();
    }

    private void OnSoundClicked()
    {
        Tick();
        // The comparison binds tighter than ??, so the volume is consulted only when there is no
        // record: volume 1 reads as on, and the click calls SetSound(false), which sets it to 0.
        SetSound(!(Settings()?.SoundEnabled ?? Loop.GetModule<AudioOutput>().Volume > 0f));
    }

    private void OnVibrationClicked()
    {
        Tick();
        SetVibration(!(Settings()?.VibrationEnabled ?? Loop.GetModule<Haptics>().Enabled));
    }

    private void Tick() => Loop.GetModule<Haptics>().Selection();

    private IEnumerator ShowVersion()
    {
        if (configVersionText is not null)
        {
            configVersionText.Text = Game.GameInfo.Version;
        }

        yield break;
    }

    /// <summary>
    /// Fetches the record anew at each call, so callers see its current state. The warning is for a
    /// service that has no such record.
    /// </summary>
    private SettingsData? Settings()
    {
        var settings = sls?.GetData<SettingsData>(SaveDataIds.Settings);
        if (settings is null && sls is not null)
        {
            Log.Warning("SettingsPanelUI: the \"Settings\" record is not loaded; switches are not saved.");
        }

        return settings;
    }
}
