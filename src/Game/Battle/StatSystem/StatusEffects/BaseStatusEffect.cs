using Engine.Time;
using Korvex.StatSystem;

namespace Korvex.StatusEffects;

/// <summary>
/// One active status effect on a target. A timed effect ends once the game time reaches its end time, which
/// <see cref="Renew"/> sets; an effect of duration 0 or less is infinite and never ends by time.
/// </summary>
public abstract class BaseStatusEffect
{
    private readonly float _duration;
    private float _endTime;

    protected BaseStatusEffect(StatusEffectDataScriptable data)
    {
        Id = data.Id;
        CanStack = data.CanStack;
        Type = data.Type;
        _duration = data.Duration;
    }

    public StatusId Id { get; }

    public bool CanStack { get; }

    public StatusType Type { get; }

    public IEffectSender? Sender { get; private set; }

    public IEffectTarget? Target { get; private set; }

    public IStatModifySource? Source { get; private set; }

    /// <summary>The clock the end time is read from; the controller applying the effect sets its own.</summary>
    public GameTime? Clock { get; set; }

    /// <summary>True once the effect should be taken off its target.</summary>
    public virtual bool NeedEnd => !Infinite && CurrentTime >= _endTime;

    /// <summary>True when the duration is 0 or less: the effect never ends by time.</summary>
    public bool Infinite => _duration <= 0f;

    /// <summary>Game seconds until the end time, never below 0; infinite effects have no end.</summary>
    public float TimeLeft => Infinite ? float.PositiveInfinity : MathF.Max(0f, _endTime - CurrentTime);

    private float CurrentTime => (Clock ?? EngineLoop.Current?.Time)?.Time ?? 0f;

    /// <summary>Puts the effect on <paramref name="target"/>; it does not set an end time.</summary>
    public virtual void StartEffect(IEffectTarget target, IEffectSender? sender, IStatModifySource? source)
    {
        Target = target;
        Sender = sender;
        Source = source;
    }

    /// <summary>Advances the effect by <paramref name="deltaTime"/> game seconds.</summary>
    public virtual void Tick(float deltaTime)
    {
    }

    /// <summary>Takes the effect off its target.</summary>
    public virtual void EndEffect()
    {
    }

    /// <summary>Restarts the duration from now (nothing for an infinite effect).</summary>
    public virtual void Renew()
    {
        if (!Infinite)
        {
            _endTime = CurrentTime + _duration;
        }
    }
}
