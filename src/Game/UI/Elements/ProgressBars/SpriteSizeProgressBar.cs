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
        _fillTween.Kill();
        if (_spriteRenderer is null)
        {
            return Task.CompletedTask;
        }

        var renderer = _spriteRenderer;
        _fillTween = Tween.To(() => renderer.Size, size => renderer.Size = size, TargetSize(progress), _fillDuration)
            .SetEase(_fillEase)
            .SetLink(renderer.SceneObject);
        return _fillTween.AsTask();
    }

    public override void SetProgressImmediate(float progress)
    {
        _fillTween.Kill();
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Size = TargetSize(progress);
        }
    }

    private Vector2 TargetSize(float progress)
    {
        var p = Math.Clamp(float.IsNaN(progress) ? 0f : progress, 0f, 1f);
        return _sizeRange.Min + (_sizeRange.Max - _sizeRange.Min) * p;
    }
}
