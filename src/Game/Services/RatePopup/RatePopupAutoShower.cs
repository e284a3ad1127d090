using System.Collections;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;

namespace Korvex.Features.RatePopup;

/// <summary>Opens the rate popup after three minutes of real time, then removes itself.</summary>
public class RatePopupAutoShower : Component
{
    /// <summary>Seconds of real time before the popup opens.</summary>
    public const float RatePopupShowDelay = 180f;

    public const string ObjectName = "[RatePopupAutoShower]";

    /// <summary>Start hook: creates the persistent shower unless the popup was shown before.</summary>
    public static void Initialize()
    {
        var loop = EngineLoop.Current;
        if (loop is null || RatePopupController.IsRatePopupShown)
        {
            return;
        }

        var shower = new SceneObject(loop, ObjectName);
        shower.AddComponent<RatePopupAutoShower>();
        loop.Scenes.MarkPersistent(shower);
    }

    protected override void OnEnable() => RatePopupController.OnRatePopupShown += OnShown;

    protected override void OnDisable() => RatePopupController.OnRatePopupShown -= OnShown;

    protected override void OnStart() => StartRoutine(WaitAndShow());

    private IEnumerator WaitAndShow()
    {
        // Real time: neither the game's time scale nor a paused game holds the popup back.
        yield return new WaitRealSeconds(RatePopupShowDelay);
        RatePopupController.ShowRatePopup();
    }

    private void OnShown() => SceneObject.Destroy();
}
