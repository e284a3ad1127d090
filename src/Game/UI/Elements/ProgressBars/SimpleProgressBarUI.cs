/*
 * Moves an image's fill either by tween or at once, with at most one tween in charge. Both ways
 * kill the running tween first, so the latest value wins.
 */
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace UI.Elements.ProgressBars;

/// <summary>A bar that tweens an image's fill.</summary>
public class SimpleProgressBarUI : ProgressBar
{
    [Authored] internal Image? _fillImage;
    [Authored] internal float _fillDuration = 0.2f;
    [Authored] internal Ease _fillEase = Ease.OutQuad;
    private Tween _fillTween;

    public float Progress => _fillImage?.FillAmount ?? 0f;

    public override Task SetProgress(float progress)
    {
        StartFill(progress);
        return _fillTween.AsTask();
    }

    /// <summary>
    /// Skips the base version's task, as nobody waits for it.
    /// </summary>
    public override void AnimateProgress(float progress) => StartFill(progress);

    public override void SetProgressImmediate(float progress)
    {
        // A tween left running would overwrite the value set below.
        _fillTween.Kill();
        if (_fillImage is not null)
        {
            _fillImage.FillAmount = progress;
        }
    }

    private void StartFill(float progress)
    {
        _fillTween.Kill();
        if (_fillImage is null)
        {
            return;
        }

        // The link ends the tween together with the image's object.
        _fillTween = _fillImage.FillTo(progress, _fillDuration).SetEase(_fillEase).SetLink(_fillImage.SceneObject);
    }
}
