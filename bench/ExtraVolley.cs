using System.Numerics;
using AttackSystem;
using AttackSystem.Projectiles;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Services;

namespace Bench;

/// <summary>
/// Extra fire for the scaled battle: every few frames an arrow leaves the pool from a shooter's bow, the way its own
/// attack releases one, backwards over the empty road behind the tower (ahead of it the press of enemies would stop
/// it at once), so about thirty arrows are in the air and landing at any time.
/// </summary>
internal sealed class ExtraVolley : Component
{
    private static readonly float[] AnglesDegrees = [100f, 110f, 120f, 130f, 140f];

    private readonly Action<Projectile> _onDespawnRequested;
    private RangedProjectileAttack _attack = null!;
    private Projectile _prefab = null!;
    private IPoolService _pool = null!;
    private int _framesBetween;
    private int _frame;
    private int _angle;

    public ExtraVolley() => _onDespawnRequested = OnDespawnRequested;

    public void Setup(RangedProjectileAttack attack, Projectile prefab, IPoolService pool, int framesBetween)
    {
        _attack = attack;
        _prefab = prefab;
        _pool = pool;
        _framesBetween = framesBetween;
    }

    protected override void OnUpdate()
    {
        if (++_frame < _framesBetween)
        {
            return;
        }

        _frame = 0;
        var origin = _attack.AttackOrigin;
        var projectile = _pool.Spawn(_prefab, origin.Position, origin.Rotation);
        if (projectile is null)
        {
            return;
        }

        var radians = AnglesDegrees[_angle] * (MathF.PI / 180f);
        _angle = (_angle + 1) % AnglesDegrees.Length;
        projectile.DespawnRequested += _onDespawnRequested;
        projectile.SetStats(_attack.Stats, _attack.Team);
        projectile.Release(new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f));
    }

    private void OnDespawnRequested(Projectile projectile)
    {
        projectile.DespawnRequested -= _onDespawnRequested;
        _pool.Despawn(projectile);
    }
}
