using Engine.Injection;
using Engine.Scenes;
using Tower;

namespace Tutorials;

/// <summary>
/// Met, after a start delay (scaled time), as soon as the mana income can be upgraded and every blocking tutorial is
/// gone or completed (tested once a frame).
/// </summary>
public class CanUpgradeManaObserver : TutorialObserver
{
    [Authored] internal Tutorial?[] _blockingTutorials = [];
    [Authored] internal float _startDelay;

    private ITowerUpgradeService? _towerUpgradeService;
    private bool _observing;
    private float _waited;

    [Inject]
    public void Construct(ITowerUpgradeService towerUpgradeService) => _towerUpgradeService = towerUpgradeService;

    public override void StartObserve()
    {
        _observing = true;
        _waited = 0f;
    }

    protected override void OnUpdate()
    {
        if (!_observing)
        {
            return;
        }

        if (_waited < _startDelay)
        {
            _waited += Time.DeltaTime;
            return;
        }

        if (_towerUpgradeService?.CanUpgradeManaIncome() == true && BlockingTutorialsDone())
        {
            _observing = false;
            StopObserve();
        }
    }

    private bool BlockingTutorialsDone()
    {
        foreach (var tutorial in _blockingTutorials)
        {
            if (tutorial is not null && tutorial.IsAlive && !tutorial.IsRemoved && !tutorial.IsCompleted)
            {
                return false;
            }
        }

        return true;
    }
}
