using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Flickers;

/// <summary>Flashes a renderer's colour property to a colour and back.</summary>
public class EmissionFlicker : Flicker
{
    [Authored] internal string _emissionProperty = RenderProperties.ColorName;
    [Authored] internal Renderer? _renderer;
    [Authored] internal Color _flickColor;
    [Authored] internal float _flickDuration;
    private Sequence _flickSequence;
    private Color _defaultColor;
    private Func<Color>? _get;
    private Action<Color>? _set;

    public override void Initialize()
    {
        // Only the colour property the renderer knows can flash; others leave the default transparent, which disables it.
        if (_renderer is not null && _emissionProperty == RenderProperties.ColorName)
        {
            _defaultColor = _renderer.Properties.GetColor(_emissionProperty);
        }
    }

    public override void Flick()
    {
        if (_defaultColor == default || _renderer is null)
        {
            return;
        }

        _flickSequence.Kill();
        var renderer = _renderer;
        _get ??= () => renderer.Properties.GetColor(_emissionProperty);
        _set ??= value => renderer.Properties.SetColor(_emissionProperty, value);
        _flickSequence = Tween.Sequence()
            .Append(Tween.To(_get, _set, _flickColor, _flickDuration))
            .Append(Tween.To(_get, _set, _defaultColor, _flickDuration))
            .SetLink(SceneObject);
    }
}
