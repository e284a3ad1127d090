using System.Numerics;
using Engine.Physics;

namespace Tower.Movement;

/// <summary>
/// Turns the speed service's value into the tower body's horizontal velocity, approached at the configured
/// acceleration, and announces every step.
/// </summary>
public class TowerMovement
{
    private readonly ITowerSpeedService _speedService;
    private readonly PhysicsBody _body2D;
    private Vector2 _velocity;

    public TowerMovement(ITowerSpeedService speedService, PhysicsBody body2D)
    {
        _speedService = speedService;
        _body2D = body2D;
    }

    /// <summary>Raised after every tick, also when the speed is 0.</summary>
    public event Action? OnMove;

    public void Tick(float deltaTime)
    {
        var target = new Vector2(_speedService.GetSpeed(), _velocity.Y);
        _velocity = MoveTowards(_velocity, target, _speedService.GetAcceleration() * deltaTime);
        _body2D.Velocity = _velocity;
        OnMove?.Invoke();
    }

    /// <summary>Stops the body; the remembered velocity stays.</summary>
    public void ResetMove() => _body2D.Velocity = Vector2.Zero;

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var difference = target - current;
        var distance = difference.Length();
        if (distance == 0f || (maxDelta >= 0f && distance <= maxDelta))
        {
            return target;
        }

        return current + difference / distance * maxDelta;
    }
}
