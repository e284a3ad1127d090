using Engine.Logging;
using Engine.Time;
using Game.Content;

/// <summary>
/// The advertisement stand-in of one loop: shows a rewarded advertisement as a full-screen overlay with a countdown
/// for <see cref="QuilmAdsSettings.ShowSeconds"/> of real time, then rewards (or, in close mode, does not).
/// </summary>
public sealed class QuilmAdsPlayer : IEngineModule
{
    /// <summary>Above every other canvas, the scene fader included.</summary>
    public const int SortingOrder = 31000;

    private EngineLoop _loop = null!;
    private QuilmRewardedAdOverlay? _showing;

    /// <summary>The current settings; read from the content folder when the module starts.</summary>
    public QuilmAdsSettings Settings { get; set; } = new();

    /// <summary>An advertisement is on screen.</summary>
    public bool IsShowing => _showing is { IsAlive: true };

    public bool IsRewardedReady => Settings.Rewarded != QuilmAdsMode.NoFill && !IsShowing;

    /// <inheritdoc/>
    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        Settings = QuilmAdsSettings.Load();
    }

    /// <summary>Starts an advertisement; false when none is ready or one is already on screen.</summary>
    public bool TryShowRewarded(string placement, Action? onRewarded, Action? onClosed)
    {
        if (!IsRewardedReady)
        {
            Log.Info("QuilmAds: no rewarded advertisement ready for " + placement + "; loading one.");
            return false;
        }

        var canvas = OverlayUi.RootCanvas(_loop, "[QuilmRewardedAd]", SortingOrder);
        _showing = canvas.SceneObject.AddComponent<QuilmRewardedAdOverlay>();
        _showing.Build(placement, Settings.ShowSeconds, Settings.Rewarded == QuilmAdsMode.Fill, onRewarded, onClosed);
        return true;
    }
}
