using Engine.Scenes;
using Tower.Movement;

namespace Tower;

/// <summary>The wheeled base under the blocks; its wheels turn with the tower's speed.</summary>
public class MoveTowerBlock : TowerBlock
{
    [Authored]
    private Transform[] _wheels = [];

    [Authored]
    private float _speedMultiplier = 1f;

    private ITowerSpeedService? _towerSpeedService;

    /// <summary>Sets the wheels (templates are built in code).</summary>
    public void SetWheels(params Transform[] wheels) => _wheels = wheels;

    public void SetSpeedService(ITowerSpeedService towerSpeedService) => _towerSpeedService = towerSpeedService;

    /// <summary>Turns every wheel about its z axis by the speed of this frame.</summary>
    public void Tick(float deltaTime)
    {
        if (_towerSpeedService is null)
        {
            return;
        }

        var angle = _speedMultiplier * -_towerSpeedService.GetSpeed() * deltaTime;
        foreach (var wheel in _wheels)
        {
            var euler = wheel.LocalEulerAngles;
            euler.Z += angle;
            wheel.LocalEulerAngles = euler;
        }
    }
}
