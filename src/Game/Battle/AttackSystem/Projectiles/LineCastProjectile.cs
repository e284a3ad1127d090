/*
 * Keeps a beam in place for a set time and damages the enemies it covers in pulses. Release turns
 * and sizes the beam from the shooter's stats and starts DamageSteps, which runs two countdowns
 * and calls DamageTargets whenever the delay has passed. The end of the duration and OnDespawn
 * both lead to Complete, which switches off capsule and effect and may run twice. Stats must be
 * set before Release, as it reads range, duration and delay only then.
 */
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
    /// <summary>
    /// Scratch list for the provider's answer, kept between pulses so that a pulse needs no new
    /// list.
    /// </summary>
    private readonly List<IEntity> _candidates = new();
    private readonly TickableTimerCooldown _durationCooldown = new();
    private readonly TickableTimerCooldown _delayCooldown = new();
    private IEnumerator? _attackRoutine;
    private DamageSteps? _damageSteps;
    private Engine.Tasks.Routine? _damageHandle;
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
        // Points the local X axis along the aim: direction (0, 1) gives a quarter turn. Capsule
        // and effect then only need a length.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));

        var range = ShooterStat(StatId.AttackRange);
        var duration = ShooterStat(StatId.AttackTime);
        var delay = ShooterStat(StatId.AttackDelay);

        if (_capsuleCollider2D is not null)
        {
            _capsuleCollider2D.Enabled = true;
            // Moving the centre by half the length puts the near end at the beam's origin: range 6
            // gives size 6 and offset 3, covering 0 to 6. The effect is scaled by 6 / 1.5 = 4.
            _capsuleCollider2D.Size = _capsuleCollider2D.Size with { X = range };
            _capsuleCollider2D.Offset = _capsuleCollider2D.Offset with { X = range / 2f };
        }

        _effect?.SetSizeMultiplier(range / EffectBaseLength);
        _effect?.Play();

        if (_attackRoutine is not null)
        {
            StopRoutine(_attackRoutine);
        }

        // The same steps and handle at every release: a beam fired again and again builds nothing.
        _attackRoutine = (_damageSteps ??= new DamageSteps(this)).Restart(duration, delay);
        _damageHandle = RestartRoutine(_damageHandle, _attackRoutine);
    }

    /// <summary>
    /// Covers a beam that goes back before its duration is over, which would otherwise keep its
    /// routine and capsule active.
    /// </summary>
    public override void OnDespawn()
    {
        base.OnDespawn();
        Complete();
    }

    /// <summary>
    /// Damages what the beam covers every <c>delay</c> seconds for <c>duration</c> seconds, then asks for the despawn.
    /// </summary>
    private sealed class DamageSteps(LineCastProjectile beam) : IEnumerator
    {
        private float _duration;
        private float _delay;
        private bool _started;
        private bool _ended = true;

        /// <summary>
        /// There is no wait to hand out, so the routine goes on every frame and the countdowns use
        /// the frame time.
        /// </summary>
        public object? Current => null;

        public DamageSteps Restart(float duration, float delay)
        {
            _duration = duration;
            _delay = delay;
            _started = false;
            _ended = false;
            return this;
        }

        public bool MoveNext()
        {
            if (_ended)
            {
                return false;
            }

            if (!_started)
            {
                _started = true;
                beam._durationCooldown.Run(_duration);
                beam._delayCooldown.Run(_delay);
            }

            // Checked before ticking, so the frame that uses up the duration can still deal a
            // pulse and the beam ends on the following one.
            if (beam._durationCooldown.IsReady)
            {
                _ended = true;
                // The listener may delay the real despawn to let the effect fade, so Complete
                // follows at once to stop the beam itself.
                beam.RequestDespawn();
                beam.Complete();
                return false;
            }

            var deltaTime = beam.Time.DeltaTime;
            beam._durationCooldown.Tick(deltaTime);
            beam._delayCooldown.Tick(deltaTime);
            if (beam._delayCooldown.IsReady)
            {
                beam.DamageTargets();
                // Restarts the full delay and drops any overshoot. The first pulse comes one delay
                // after release: with 0.1 s frames and a 0.25 s delay, pulses fall at 0.3, 0.6 and
                // 0.9 s.
                beam._delayCooldown.Run(_delay);
            }

            return true;
        }

        public void Reset() => throw new NotSupportedException();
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
            // Clearing the field is what makes IsActive false and lets a second call skip the
            // stop.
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
            // Only the centre point is tested, so an entity whose edge alone touches the beam is
            // spared.
            if (_capsuleCollider2D.OverlapPoint(new Vector2(centre.X, centre.Y)))
            {
                _targets.Add(_candidates[i]);
            }
        }

        _candidates.Clear();
        var damage = ShooterStat(StatId.Damage);
        // Damage waits until the whole selection is done, so the effects of one hit cannot change
        // who else belongs to this pulse.
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            target.Health.TakeDamage(DamageData.Reuse(ref _hit, damage, false, target.CenterPoint.Position, Vector3.Zero));
        }
    }
}
