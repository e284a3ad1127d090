using System.Collections;
using System.Numerics;
using Cooldowns;
using Engine.Injection;
using Engine.Physics;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace AttackSystem.Projectiles;

/// <summary>
/// A beam as long as the shooter's attack range: it stays for the attack time and burns every entity of the other
/// teams inside its capsule once per attack delay.
/// </summary>
public class LineCastProjectile : Projectile
{
    /// <summary>The beam effect's authored length; its size scales with the range over this.</summary>
    // Refilled for each hit this attack deals.
    private DamageData? _hit;
    private const float EffectBaseLength = 1.5f;

    [Authored]
    private LineCastProjectileEffect? _effect;

    [Authored]
    private CapsuleCollider? _capsuleCollider2D;

    private ILevelEntitiesProvider? _levelEntitiesProvider;
    private readonly List<IEntity> _targets = new();
    private readonly List<IEntity> _candidates = new();
    private readonly TickableTimerCooldown _durationCooldown = new();
    private readonly TickableTimerCooldown _delayCooldown = new();
    private IEnumerator? _attackRoutine;
    private Vector3 _targetDirection;

    /// <summary>True while the beam deals damage.</summary>
    public bool IsActive => _attackRoutine is not null;

    /// <summary>Sets the effect and the capsule (templates are built in code).</summary>
    public void Setup(LineCastProjectileEffect? effect, CapsuleCollider capsule)
    {
        _effect = effect;
        _capsuleCollider2D = capsule;
    }

    [Inject]
    public void Construct(ILevelEntitiesProvider levelEntitiesProvider) => _levelEntitiesProvider = levelEntitiesProvider;

    public override void Initialize() => _effect?.Initialize();

    public override void Release(Vector3 direction)
    {
        _targetDirection = direction;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));

        var range = ShooterStat(StatId.AttackRange);
        var duration = ShooterStat(StatId.AttackTime);
        var delay = ShooterStat(StatId.AttackDelay);

        if (_capsuleCollider2D is not null)
        {
            _capsuleCollider2D.Enabled = true;
            _capsuleCollider2D.Size = _capsuleCollider2D.Size with { X = range };
            _capsuleCollider2D.Offset = _capsuleCollider2D.Offset with { X = range / 2f };
        }

        _effect?.SetSizeMultiplier(range / EffectBaseLength);
        _effect?.Play();

        if (_attackRoutine is not null)
        {
            StopRoutine(_attackRoutine);
        }

        _attackRoutine = DamageRoutine(duration, delay);
        StartRoutine(_attackRoutine);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Complete();
    }

    private IEnumerator DamageRoutine(float duration, float delay)
    {
        _durationCooldown.Run(duration);
        _delayCooldown.Run(delay);
        while (true)
        {
            if (_durationCooldown.IsReady)
            {
                RequestDespawn();
                Complete();
                yield break;
            }

            var deltaTime = Time.DeltaTime;
            _durationCooldown.Tick(deltaTime);
            _delayCooldown.Tick(deltaTime);
            if (_delayCooldown.IsReady)
            {
                DamageTargets();
                _delayCooldown.Run(delay);
            }

            yield return null;
        }
    }

    private void Complete()
    {
        if (_capsuleCollider2D is not null)
        {
            _capsuleCollider2D.Enabled = false;
        }

        _effect?.Stop();
        if (_attackRoutine is not null)
        {
            StopRoutine(_attackRoutine);
            _attackRoutine = null;
        }
    }

    private void DamageTargets()
    {
        if (_levelEntitiesProvider is null || _capsuleCollider2D is null)
        {
            return;
        }

        _targets.Clear();
        _levelEntitiesProvider.GetAllEntitiesInOppositeTeam(_team, _candidates);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var centre = _candidates[i].CenterPoint.Position;
            if (_capsuleCollider2D.OverlapPoint(new Vector2(centre.X, centre.Y)))
            {
                _targets.Add(_candidates[i]);
            }
        }

        _candidates.Clear();
        var damage = ShooterStat(StatId.Damage);
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            target.Health.TakeDamage(DamageData.Reuse(ref _hit, damage, false, target.CenterPoint.Position, Vector3.Zero));
        }
    }
}
