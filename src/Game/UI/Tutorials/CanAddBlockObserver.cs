using Engine.Injection;
using Tower;

namespace Tutorials;

/// <summary>Met as soon as a new tower block can be bought (tested once a frame after observing began).</summary>
public class CanAddBlockObserver : TutorialObserver
{
    private ITowerUpgradeService? _towerUpgradeService;
    private bool _observing;

    [Inject]
    public void Construct(ITowerUpgradeService towerUpgradeService) => _towerUpgradeService = towerUpgradeService;

    public override void StartObserve() => _observing = true;

    protected override void OnUpdate()
    {
        if (_observing && _towerUpgradeService?.CanBuyNewBlock() == true)
        {
            _observing = false;
            StopObserve();
        }
    }
}
