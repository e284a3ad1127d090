/*
 * Points the camera at the injected player tower whenever it is enabled, setting the target before
 * the base class's own enabling runs.
 */
using Engine.Injection;
using Tower;

namespace CameraManagement;

/// <summary>The battle's camera: it follows the player tower.</summary>
public class BattleCamera : VirtualCamera
{
    private PlayerTower? _playerTower;

    [Inject]
    public void Construct(PlayerTower playerTower) => _playerTower = playerTower;

    public override void Enable()
    {
        if (_playerTower is not null)
        {
            SetTarget(_playerTower.Transform);
        }

        base.Enable();
    }
}
