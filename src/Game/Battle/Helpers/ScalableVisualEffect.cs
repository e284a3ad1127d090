using Engine.Rendering;
using Engine.Scenes;

namespace Helpers;

/// <summary>A particle effect whose start values and emission can be scaled from the values it was authored with.</summary>
public class ScalableVisualEffect : Component
{
    [Authored]
    private ParticleEmitter? _effect;

    private MinMaxValue _startLifetime;
    private MinMaxValue _startSpeed;
    private MinMaxValue _startSize;
    private MinMaxValue _emissionRate;

    /// <summary>An authored delay for a delayed stop; no effect asks for one yet.</summary>
    [Authored]
    public float StopDelay = 2f;

    /// <summary>Sets the effect (templates are built in code).</summary>
    public void SetEffect(ParticleEmitter effect) => _effect = effect;

    /// <summary>Remembers the authored values that every later scaling starts from.</summary>
    public void Initialize()
    {
        if (_effect is null)
        {
            return;
        }

        _startLifetime = _effect.StartLifetime;
        _startSpeed = _effect.StartSpeed;
        _startSize = _effect.StartSize;
        _emissionRate = _effect.RateOverTime;
    }

    public void Play() => _effect?.Play();

    public void Stop() => _effect?.Stop();

    public void SetMultiplier(float multiplier)
    {
        if (_effect is null)
        {
            return;
        }

        _effect.StartLifetime = Scale(_startLifetime, multiplier);
        _effect.StartSpeed = Scale(_startSpeed, multiplier);
        _effect.StartSize = Scale(_startSize, multiplier);
    }

    public void SetEmissionMultiplier(float multiplier)
    {
        if (_effect is not null)
        {
            _effect.RateOverTime = Scale(_emissionRate, multiplier);
        }
    }

    /// <summary>A constant is multiplied; curves keep their shape and scale their multiplier; two constants both scale.</summary>
    public static MinMaxValue Scale(MinMaxValue value, float multiplier) => value.Mode switch
    {
        MinMaxMode.Constant => value with { Constant = value.Constant * multiplier },
        MinMaxMode.Curve or MinMaxMode.TwoCurves => value with { CurveMultiplier = value.CurveMultiplier * multiplier },
        MinMaxMode.TwoConstants => value with { ConstantMin = value.ConstantMin * multiplier, ConstantMax = value.ConstantMax * multiplier },
        _ => value,
    };
}
