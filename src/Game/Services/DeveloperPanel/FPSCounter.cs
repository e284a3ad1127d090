using System.Globalization;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.DeveloperUtilities;

/// <summary>Shows the frame rate, refreshed every <see cref="refresh"/> seconds.</summary>
public class FPSCounter : Component
{
    public const string DisplayFormat = "{0} FPS";

    // How much each frame moves the smoothed frame duration.
    private const float Smoothing = 0.1f;

    public Label? fpsText;
    public float timer;
    public float refresh = 0.5f;
    public float AverageFramerate;

    private float _smoothDeltaTime;
    private float _shownFramerate = float.NaN;

    protected override void OnUpdate()
    {
        var frame = Time.UnscaledDeltaTime;
        _smoothDeltaTime = _smoothDeltaTime > 0f ? _smoothDeltaTime + (frame - _smoothDeltaTime) * Smoothing : frame;
        var dt = _smoothDeltaTime;
        if (timer > 0f)
        {
            timer -= dt;
        }
        else
        {
            timer = refresh;
        }

        if (timer <= 0f && dt > 0f)
        {
            AverageFramerate = (int)(1f / dt);
        }

        // The text only changes with the value, so it is built only then.
        if (fpsText is not null && AverageFramerate != _shownFramerate)
        {
            _shownFramerate = AverageFramerate;
            fpsText.Text = string.Format(CultureInfo.InvariantCulture, DisplayFormat, AverageFramerate);
        }
    }
}
