namespace Korvex.StatusEffects;

/// <summary>Hurts its target once per period, the first time at its first step; ends early when the target dies.</summary>
public sealed class DamageOverTime : BaseStatusEffect
{
    private readonly float _period;
    private readonly float _damage;
    private float _timePassed;

    public DamageOverTime(DamageOverTimeEffectData data)
        : base(data)
    {
        _period = data.TickPeriod;
        _damage = data.DamagePerTick;
        _timePassed = data.TickPeriod;
    }

    public override bool NeedEnd => base.NeedEnd || Target is { IsDead: true };

    public override void Tick(float deltaTime)
    {
        _timePassed += deltaTime;
        if (_timePassed < _period)
        {
            return;
        }

        _timePassed -= _period;

        // A target killed by something else since the last step must not be hit (and die) again.
        if (Target is { IsDead: false } target)
        {
            target.TakeDamage(_damage);
        }
    }
}
