using System.Globalization;
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Game.Content;

/// <summary>The on-screen rewarded advertisement: a dark full-screen panel with a countdown; it removes itself at the end.</summary>
public sealed class QuilmRewardedAdOverlay : Component
{
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.08f, 0.94f);
    private static readonly Color Ink = new(0.93f, 0.93f, 0.96f);

    private Label _countdown = null!;
    private float _remaining;
    private int _shownSeconds = -1;
    private bool _rewards;
    private Action? _onRewarded;
    private Action? _onClosed;

    /// <summary>Lays out the overlay and starts its countdown of <paramref name="seconds"/> real seconds; <paramref name="placement"/> stays off screen.</summary>
    public void Build(string placement, float seconds, bool rewards, Action? onRewarded, Action? onClosed)
    {
        _remaining = seconds;
        _rewards = rewards;
        _onRewarded = onRewarded;
        _onClosed = onClosed;

        // The full-screen backdrop takes every pointer hit, so nothing below can be pressed while it shows.
        OverlayUi.Full("Backdrop", Transform).SceneObject.AddComponent<Image>().Color = Backdrop;
        OverlayUi.Text("Title", Transform, new Vector2(900f, 120f), new Vector2(0f, 160f), "Advertisement", 80f, Ink);
        // The placement id is for the events, not the player.
        OverlayUi.Text("Subtitle", Transform, new Vector2(900f, 80f), new Vector2(0f, 40f), "Back to the game in", 48f, Ink);
        _countdown = OverlayUi.Text("Countdown", Transform, new Vector2(300f, 200f), new Vector2(0f, -160f), "", 140f, Ink);
        ShowCountdown();
    }

    protected override void OnUpdate()
    {
        // Real time: an advertisement runs whatever the game's time scale is.
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining > 0f)
        {
            ShowCountdown();
            return;
        }

        Finish();
    }

    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(Math.Max(0f, _remaining));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _countdown.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Finish()
    {
        Enabled = false;
        SceneObject.Destroy();
        var onRewarded = _onRewarded;
        var onClosed = _onClosed;
        _onRewarded = null;
        _onClosed = null;
        if (_rewards)
        {
            Invoke(onRewarded);
        }

        Invoke(onClosed);
    }

    private static void Invoke(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "QuilmAds: an advertisement callback failed");
        }
    }
}
