/*
 * Shows a session resource in two ways: its count as a number, and the progress toward the next
 * unit as a bar. The count arrives through a reactive subscription and the progress through the
 * producer's tick event, independently of each other. Initialize needs both services injected and
 * connects both sources.
 */
using Engine.Injection;
using Engine.Reactive;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;
using GameResourcesProducing;
using R3;
using UI.Elements.ProgressBars;

namespace UI.Battle;

/// <summary>The level's mana as a plain number, and a bar filling toward the next unit.</summary>
public class ManaBattleUI : Component
{
    [Authored] internal ProgressBar? _manaProgressBar;
    [Authored] internal Label? _manaCountText;
    [Authored] internal GameResourceId _targetResource = GameResourceId.Mana;
    private ISessionGameResourcesProvider? _gameResourcesProvider;
    private IManaProducer? _manaProducer;
    private float _prevProgress;
    private Action<float>? _onTick;

    [Inject]
    public void Construct(ISessionGameResourcesProvider gameResourcesProvider, IManaProducer manaProducer)
    {
        _gameResourcesProvider = gameResourcesProvider;
        _manaProducer = manaProducer;
    }

    public void Initialize()
    {
        if (_gameResourcesProvider is null || _manaProducer is null)
        {
            Engine.Logging.Log.Error("ManaBattleUI on '" + Name + "': its services were not injected; the mana stays hidden.");
            return;
        }

        // Subscribing delivers the current count at once, so the label is filled before the first
        // change. AddTo ends this subscription with the component, while the plain event below
        // needs OnDestroy.
        _gameResourcesProvider.GetSessionResource(_targetResource).Count
            .Subscribe(this, static (count, self) => self.ShowCount(count))
            .AddTo(this);
        _manaProducer.ManaProductionTick += _onTick ??= OnManaProductionTick;
        _manaProgressBar?.ResetProgress();
    }

    protected override void OnDestroy()
    {
        if (_manaProducer is not null && _onTick is not null)
        {
            _manaProducer.ManaProductionTick -= _onTick;
        }
    }

    private void ShowCount(int count)
    {
        if (_manaCountText is not null)
        {
            _manaCountText.SetNumber(count);
        }
    }

    /// <summary>
    /// Going from 0.4 to 0.6 only animates. Going from 0.9 to 0.1 first snaps the bar to 0, then
    /// animates up to 0.1.
    /// </summary>
    private void OnManaProductionTick(float progress)
    {
        // A completed unit wraps the fraction: the bar restarts from empty instead of running backwards.
        if (progress < _prevProgress)
        {
            _manaProgressBar?.SetProgressImmediate(0f);
        }

        _manaProgressBar?.AnimateProgress(progress);
        _prevProgress = progress;
    }
}
