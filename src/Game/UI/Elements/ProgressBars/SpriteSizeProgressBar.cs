using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using OstrumDev.Features;

namespace UI.Elements.ProgressBars;

/// <summary>A bar drawn by a sprite whose size grows from a minimum to a maximum.</summary>
public class SpriteSizeProgressBar : ProgressBar
{
    [Authored] internal SpriteRenderer? _spriteRenderer;
    [Authored] internal RangeValue<Vector2> _sizeRange;
    [Authored] internal float _fillDuration = 0.2f;
    [Authored] internal Ease _fillEase = Ease.OutQuad;
    private Tween _fillTween;

    public override Task SetProgress(float progress)
    {
        Animate(progress);
        return _spriteRenderer is null ? Task.CompletedTask : _fillTween.AsTask();
    }

    /// <summary>The animated fill without a task to wait on: a hit on an entity allocates nothing here.</summary>
    public override void AnimateProgress(float progress) => Animate(progress);

    public override void SetProgressImmediate(float progress)
    {
        _fillTween.Kill();
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Size = TargetSize(progress);
        }
    }

    private void Animate(float progress)
    {
        _fillTween.Kill();
        if (_spriteRenderer is null)
        {
            return;
        }

        _fillTween = _spriteRenderer.SizeTo(TargetSize(progress), _fillDuration)
            .SetEase(_fillEase)
            .SetLink(_spriteRenderer.SceneObject);
    }

    private Vector2 TargetSize(float progress)
    {
        var p = Math.Clamp(float.IsNaN(progress) ? 0f : progress, 0f, 1f);
        return _sizeRange.Min + (_sizeRange.Max - _sizeRange.Min) * p;
    }
}
