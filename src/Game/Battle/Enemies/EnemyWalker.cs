using System.Numerics;
using Engine.Injection;
using Engine.Scenes;
using Tower;

namespace Enemies;

/// <summary>
/// Walks a regular enemy leftwards towards the player tower. Its climb surface works only below the tower's height
/// less three blocks, so the pile climbs the lower blocks and no higher.
/// </summary>
public sealed class EnemyWalker : EnemyMover
{
    public const float Dir = -1f;
    public const int TowerBlockOffset = 3;

    [Authored]
    private ClimbComponent? _climb;

    private ITowerBlocksPositionProcessor? _towerBlocksPositionProcessor;

    [Inject]
    public void Construct(ITowerBlocksPositionProcessor towerBlocksPositionProcessor) =>
        _towerBlocksPositionProcessor = towerBlocksPositionProcessor;

    /// <summary>Sets the climb surface (templates are built in code).</summary>
    public void SetClimb(ClimbComponent climb) => _climb = climb;

    protected override float Direction => Dir;

    /// <summary>The height below which the enemy climbs; with no tower known, no height limits it.</summary>
    public float ClimbLimit => _towerBlocksPositionProcessor?.GetTowerHeightOffsetted(TowerBlockOffset) ?? float.PositiveInfinity;

    public override void Move()
    {
        _climb?.EffectorState(Transform.Position.Y < ClimbLimit);
        base.Move();
    }

    public override void Init(RoadType roadType)
    {
        base.Init(roadType);
        if (_climb is null)
        {
            return;
        }

        _climb.EffectorState(true);
        var mask = 0;
        foreach (var layer in (ReadOnlySpan<int>)[RoadLayer, SpecificMainLayer, TowerLayer])
        {
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        _climb.UseColliderMask(mask);
    }

    /// <summary>Death physics, and the climb surface back on so the living can still ride the body.</summary>
    public override void OnDeath()
    {
        base.OnDeath();
        _climb?.EffectorState(true);
    }

    /// <summary>
    /// The animator's walk input: x is the share of full walking speed towards the tower (1 at the limit), y the
    /// vertical speed.
    /// </summary>
    public override Vector2 GetActualVelocity()
    {
        var velocity = Body.Velocity;
        var mass = Body.Mass;
        var calculated = mass > 0f ? Dir * ForceStat / mass : 0f;
        var full = MathF.Abs(Limit(new Vector2(calculated, 0f), _currentSpeedLimit).X);
        var x = full == 0f ? 0f : -MathF.Sign(velocity.X) * MathF.Min(MathF.Abs(velocity.X) / full, 1f);
        return new Vector2(x, velocity.Y);
    }
}
