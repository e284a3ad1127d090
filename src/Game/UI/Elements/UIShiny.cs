using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace UI.Elements;

/// <summary>A quick flash of light over a button: its overlay image fades in and out again.</summary>
public class UIShiny : Component
{
    [Authored] internal Image? _overlay;
    [Authored] internal float _peakAlpha = 0.6f;
    [Authored] internal float _duration = 0.3f;
    private Sequence _shine;

    /// <summary>Plays the flash from its start, cutting a running one short.</summary>
    public void Play()
    {
        if (_overlay is null)
        {
            return;
        }

        _shine.Kill();
        _overlay.Color = _overlay.Color with { A = 0f };
        var half = _duration * 0.5f;
        _shine = Tween.Sequence()
            .Append(_overlay.FadeTo(_peakAlpha, half))
            .Append(_overlay.FadeTo(0f, half))
            .SetLink(_overlay.SceneObject)
            .SetUnscaledTime();
    }
}
