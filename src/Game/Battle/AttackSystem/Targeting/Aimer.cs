using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Entities;

namespace AttackSystem.Targeting;

/// <summary>
/// Turns a fighter's weapon towards its target at a limited speed within an angle range; its right-hand axis is the
/// direction attacks fire in.
/// </summary>
public class Aimer : Component
{
    private const float ZeroLength = 1e-5f;

    [Authored]
    protected Transform? _aimTransform;

    [Authored]
    protected float _timeToChangeTarget = 2f;

    [Authored]
    protected float _rotateSpeedToTarget = 100f;

    [Authored]
    protected Vector2 _rotationAngleRange = new(-45f, 45f);

    [Authored]
    protected float _maxYOffset = 5f;

    [Authored]
    protected float _deviationDistanceThreshold = 10f;

    [Authored]
    protected float _minDistanceToOffset = 10f;

    [Authored]
    protected bool _inverse;

    protected float _targetChangeTimer;
    protected IEntity? _target;
    protected ITargetSearcher? _targetSearcher;

    /// <summary>The firing direction: the aim transform's right-hand axis in world space.</summary>
    public virtual Vector3 Direction => AimTransform.Right;

    /// <summary>The entity aimed at now, or null.</summary>
    public IEntity? Target => _target;

    protected Transform AimTransform => _aimTransform ?? Transform;

    /// <summary>Sets the rotating part, whether the fighter faces left and how much higher far targets are aimed (templates are built in code).</summary>
    public void Setup(Transform aimTransform, bool inverse = false, float maxYOffset = 5f)
    {
        _aimTransform = aimTransform;
        _inverse = inverse;
        _maxYOffset = maxYOffset;
    }

    public virtual void Initialize(ITargetSearcher targetSearcher) => _targetSearcher = targetSearcher;

    public virtual void EnableAim()
    {
    }

    public virtual void DisableAim()
    {
    }

    public virtual void Tick(float deltaTime)
    {
        if (_target is null || _target.Health.IsDead)
        {
            UpgradeTarget();
        }

        _targetChangeTimer -= deltaTime;
        if (_targetChangeTimer <= 0f)
        {
            UpgradeTarget();
            _targetChangeTimer = _timeToChangeTarget;
        }

        if (_target is not null && !_target.Health.IsDead)
        {
            AimTowards(_target.CenterPoint.Position);
        }
        else
        {
            AimTowards(Transform.Position + (_inverse ? -Vector3.UnitX : Vector3.UnitX));
        }
    }

    /// <summary>True without a searcher; otherwise whether the searcher's last result has anyone in it.</summary>
    public virtual bool HasTarget() => _targetSearcher is null || _targetSearcher.GetTargets().Count > 0;

    /// <summary>Searches again and takes the nearest result, or nobody.</summary>
    public virtual void UpgradeTarget()
    {
        if (_targetSearcher is null)
        {
            _target = null;
            return;
        }

        _targetSearcher.Tick();
        var targets = _targetSearcher.GetTargets();
        _target = targets.Count > 0 ? targets[0] : null;
    }

    public virtual void AimTowards(Vector3 targetPosition)
    {
        var aim = AimTransform;
        var origin = aim.Position;

        // Far targets are aimed higher, so arcing projectiles reach them.
        var distance = MathF.Abs(targetPosition.X - (origin.X + _minDistanceToOffset));
        var lift = _deviationDistanceThreshold > 0f
            ? Mathf.Clamp01(MathF.Min(distance, _deviationDistanceThreshold) / _deviationDistanceThreshold)
            : 1f;
        var aimPoint = targetPosition + new Vector3(0f, lift * _maxYOffset, 0f);

        var direction = aimPoint - origin;
        var length = direction.Length();
        direction = length > ZeroLength ? direction / length : Vector3.Zero;
        var angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        angle = Mathf.Clamp(angle, _rotationAngleRange.X, _rotationAngleRange.Y);

        // An inverted aimer stores the negated angle, so the turn starts from the angle it aimed at last.
        var current = aim.EulerAngles.Z;
        if (_inverse)
        {
            current = -current;
        }

        var next = MoveTowardsAngle(current, angle, _rotateSpeedToTarget * Time.DeltaTime);
        SetAngle(_inverse ? -next : next);
    }

    /// <summary>Forgets the current target.</summary>
    public void Interrupt() => _target = null;

    protected void SetAngle(float degrees) =>
        AimTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    private static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = Mathf.DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return Mathf.MoveTowards(current, current + delta, maxDelta);
    }
}
