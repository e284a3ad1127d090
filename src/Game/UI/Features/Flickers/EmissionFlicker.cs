/*
 * Tweens a renderer's colour property to a flash colour and back. Initialize records the resting
 * colour, and Flick depends on it: while that colour is transparent black, whether read or never
 * captured, a flash does nothing. Each flash replaces the one still running.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Flickers;

/// <summary>Flashes a renderer's emitted colour (or another colour property) to a colour and back.</summary>
public class EmissionFlicker : Flicker
{
    [Authored] internal string _emissionProperty = RenderProperties.EmissionColorName;
    [Authored] internal Renderer? _renderer;
    [Authored] internal Color _flickColor;
    [Authored] internal float _flickDuration;
    private Sequence _flickSequence;
    private Color _defaultColor;
    private Func<Color>? _get;
    private Action<Color>? _set;

    public override void Initialize()
    {
        // A renderer without the property leaves the default transparent black, which disables the flash.
        if (_renderer is not null && _renderer.Properties.HasColor(_emissionProperty))
        {
            _defaultColor = _renderer.Properties.GetColor(_emissionProperty);
        }
    }

    public override void Flick()
    {
        if (_defaultColor == Color.Clear || _renderer is null)
        {
            return;
        }

        _flickSequence.Kill();
        var renderer = _renderer;
        _get ??= () => renderer.Properties.GetColor(_emissionProperty);
        _set ??= value => renderer.Properties.SetColor(_emissionProperty, value);
        // Each leg lasts the full duration, so 0.2 gives a flash of 0.4 in total; the return leg
        // aims at the recorded colour, not the current one, so a flash cut short by another does
        // not shift the resting colour.
        _flickSequence = Tween.Sequence()
            .Append(Tween.To(_get, _set, _flickColor, _flickDuration))
            .Append(Tween.To(_get, _set, _defaultColor, _flickDuration))
            .SetLink(SceneObject);
    }
}
