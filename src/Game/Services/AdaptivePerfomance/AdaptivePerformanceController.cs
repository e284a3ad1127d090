using System.Collections;
using Engine.Device;
using Engine.Injection;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tasks;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Korvex.Perfomance;

/// <summary>
/// Keeps the game smooth on weak devices: applies the saved quality preset at boot and, while automatic quality is on,
/// measures the frame rate in timed periods and steps down to a cheaper preset when it falls clearly below the target.
/// </summary>
public partial class AdaptivePerformanceController : Component
{
    /// <summary>Raised with the new quality level after an automatic step-down.</summary>
    public static event Action<int>? OnQualityChangeEvent;

    public bool enableInEditor;
    public float avgFPS;
    public int qualityLevelDebug;
    public int targetFPS;
    public int setDownSettingsOffset = 15;
    public PresetSettings highQualityPreset = new();
    public PresetSettings mediumQualityPreset = new();
    public PresetSettings lowQualityPreset = new();
    public List<int> checkFPSPause = new();
    public List<PresetSettings> settings = new();
    public bool isRecorded = true;
    public int curCheckFPSIndex;
    public float recordFPS;
    public int recordFrame;
    public bool autoQualityEnabled;
    public (int Width, int Height) screenResolution;
    public PresetSettings? curGraphicPreset;
    public Routine? autoSettingsRoutine;
    public Routine? recordFPSRoutine;

    private ISaveLoadSystem _saveLoadSystem = null!;
    private SceneLoader _sceneLoader = null!;
    // The periods' wait and the sampling routine are kept: a check every half minute makes no new routine or wait.
    private readonly WaitSeconds _periodWait = new(0f);
    private FrameRateSampler? _sampler;

    private SettingsData Settings => _saveLoadSystem.GetData<SettingsData>(SaveDataIds.Settings)!;

    private GraphicsQuality Graphics => Loop.GetModule<GraphicsQuality>();

    [Inject]
    public void Construct(ISaveLoadSystem saveLoadSystem, SceneLoader sceneLoader)
    {
        _saveLoadSystem = saveLoadSystem;
        _sceneLoader = sceneLoader;
    }

    /// <summary>Applies the preset nearest to the saved level and starts automatic quality when the record asks for it.</summary>
    public void Initialize()
    {
        screenResolution = (Loop.Screen.Width, Loop.Screen.Height);
        _sceneLoader.OnLevelStartLoading += SceneLoader_OnLocationLoadStart;
        _sceneLoader.OnLevelLoaded += SceneLoader_OnLocationLoadEnd;

        highQualityPreset.startPresetAction = SetHighSettings;
        mediumQualityPreset.startPresetAction = SetMediumSettings;
        lowQualityPreset.startPresetAction = SetLowSettings;
        settings.Clear();
        settings.Add(highQualityPreset);
        settings.Add(mediumQualityPreset);
        settings.Add(lowQualityPreset);

        NearestToSaved().startPresetAction?.Invoke();

        autoQualityEnabled = Settings.AutoQualitySettings;
        if (autoQualityEnabled)
        {
            EnableAutoSettings();
        }
    }

    public void EnableAutoSettings()
    {
        DisableAutoSettings();
        autoSettingsRoutine = StartRoutine(CheckRoutine());
    }

    public void DisableAutoSettings()
    {
        recordFPS = 0f;
        recordFrame = 0;
        StopRoutine(autoSettingsRoutine);
        StopRoutine(recordFPSRoutine);
        autoSettingsRoutine = null;
        recordFPSRoutine = null;
    }

    public void OnAutoQualitySettingsChanged(bool autoQualitySettingsEnabled)
    {
        if (autoQualitySettingsEnabled && !autoQualityEnabled)
        {
            EnableAutoSettings();
        }
        else if (!autoQualitySettingsEnabled && autoQualityEnabled)
        {
            DisableAutoSettings();
        }

        autoQualityEnabled = Settings.AutoQualitySettings;
    }

    /// <summary>Follows the saved level (the argument is not read): it may step up as well as down.</summary>
    public void OnQualityLevelSettingsChanged(int qualityLevel)
    {
        var preset = NearestToSaved();
        if (curGraphicPreset is null || preset.qualityLevel != curGraphicPreset.qualityLevel)
        {
            preset.startPresetAction?.Invoke();
        }

        qualityLevelDebug = curGraphicPreset?.qualityLevel ?? 0;
    }

    public void SetHighSettings() => Apply(highQualityPreset, applyExpensiveChanges: true);

    public void SetMediumSettings() => Apply(mediumQualityPreset, applyExpensiveChanges: false);

    public void SetLowSettings() => Apply(lowQualityPreset, applyExpensiveChanges: false);

    public void SetScreenResolution(float screenResolutionPercent) =>
        Graphics.SetResolution((int)(screenResolution.Width * screenResolutionPercent), (int)(screenResolution.Height * screenResolutionPercent), true);

    public void AdController_OnInterstitialStart() => isRecorded = false;

    public void AdController_OnInterstitialEnd() => isRecorded = true;

    public void AdController_OnRewardedStart() => isRecorded = false;

    public void AdController_OnRewardedEnd() => isRecorded = true;

    public void SceneLoader_OnLocationLoadStart() => isRecorded = false;

    public void SceneLoader_OnLocationLoadEnd() => isRecorded = true;

    /// <summary>Steps down when the last period's average was clearly below the target, then saves the current level.</summary>
    public void ChoseSettings()
    {
        // A period without samples averages to NaN: neither test holds and the level stays.
        var current = curGraphicPreset!;
        if (MathF.Round(avgFPS, MidpointRounding.ToEven) < targetFPS && MathF.Abs(targetFPS - avgFPS) > setDownSettingsOffset)
        {
            foreach (var preset in settings)
            {
                if (preset.qualityLevel < current.qualityLevel && preset.isAutoChange)
                {
                    preset.startPresetAction?.Invoke();
                    OnQualityChangeEvent?.Invoke(preset.qualityLevel);
                    break;
                }
            }
        }

        qualityLevelDebug = curGraphicPreset!.qualityLevel;
        Settings.QualitySettings = curGraphicPreset.qualityLevel;
        _saveLoadSystem.Save<SettingsData>(SaveDataIds.Settings);
    }

    protected override void OnDestroy()
    {
        if (_sceneLoader is not null)
        {
            _sceneLoader.OnLevelStartLoading -= SceneLoader_OnLocationLoadStart;
            _sceneLoader.OnLevelLoaded -= SceneLoader_OnLocationLoadEnd;
        }
    }

    private PresetSettings NearestToSaved()
    {
        var saved = Settings.QualitySettings;
        var nearest = settings[0];
        var matched = saved == nearest.qualityLevel;
        for (var i = 1; i < settings.Count; i++)
        {
            // Strictly nearer only, so a tie keeps the earlier preset; in 64 bits, so no saved value overflows.
            if (Math.Abs((long)settings[i].qualityLevel - saved) < Math.Abs((long)nearest.qualityLevel - saved))
            {
                nearest = settings[i];
            }

            matched |= saved == settings[i].qualityLevel;
        }

        if (!matched)
        {
            Log.Warning("Saved \"Settings\" held quality level " + saved + ", which no preset has; the nearest preset, level " + nearest.qualityLevel + ", is used.");
        }

        return nearest;
    }

    private void Apply(PresetSettings preset, bool applyExpensiveChanges)
    {
        curGraphicPreset = preset;
        qualityLevelDebug = preset.qualityLevel;
        Graphics.SetLevel(preset.qualityLevel, applyExpensiveChanges);
        SetScreenResolution(preset.screenResolutionPercent);
    }

    private IEnumerator CheckRoutine()
    {
        if (checkFPSPause.Count == 0)
        {
            Log.Warning("AdaptivePerformanceController: no measuring periods are set; automatic quality stays off.");
            yield break;
        }

        while (true)
        {
            _sampler ??= new FrameRateSampler(this);
            recordFPSRoutine = RestartRoutine(recordFPSRoutine, _sampler.Restart());
            if (curCheckFPSIndex >= checkFPSPause.Count)
            {
                curCheckFPSIndex = checkFPSPause.Count - 1;
            }

            _periodWait.Seconds = checkFPSPause[curCheckFPSIndex];
            yield return _periodWait;

            StopRoutine(recordFPSRoutine);
            avgFPS = recordFPS / recordFrame;
            recordFPS = 0f;
            recordFrame = 0;
            curCheckFPSIndex++;
            ChoseSettings();
        }
    }

    /// <summary>
    /// The sampling routine: each step, while recording, adds the rate of the last frame and waits that frame's
    /// length in game time; otherwise it waits one frame. One kept instance, restarted for every period.
    /// </summary>
    private sealed class FrameRateSampler : IEnumerator
    {
        private readonly AdaptivePerformanceController _owner;
        private readonly WaitSeconds _wait = new(0f);
        private object? _current;

        public FrameRateSampler(AdaptivePerformanceController owner) => _owner = owner;

        public object? Current => _current;

        public FrameRateSampler Restart()
        {
            _current = null;
            return this;
        }

        public bool MoveNext()
        {
            // A frame of no length (before the loop's first tick) has no rate; counting it would make the average infinite.
            var frame = _owner.Time.UnscaledDeltaTime;
            if (_owner.isRecorded && frame > 0f)
            {
                _owner.recordFPS += 1f / frame;
                _owner.recordFrame++;
                _wait.Seconds = frame;
                _current = _wait;
            }
            else
            {
                _current = null;
            }

            return true;
        }

        public void Reset() => Restart();
    }
}
