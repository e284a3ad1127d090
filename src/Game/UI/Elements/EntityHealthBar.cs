/*
 * Binds a progress bar to one health source at a time, and SetHealth may be called again to switch
 * to another. Binding snaps the bar to the current health; later changes animate it and reveal the
 * displayer when health is not at its maximum. Death hides the displayer.
 */
using Engine.Scenes;
using GameResourceSystem;
using HealthSystems;
using R3;
using UI.Elements.ProgressBars;

namespace UI.Elements;

/// <summary>A health bar that appears at the first damage, follows the health animated and hides on death.</summary>
public class EntityHealthBar : HealthBar
{
    [Authored] internal ProgressBar? _progressBar;
    private readonly CompositeDisposable _healthCompositeDisposable = new();
    private IHealth? _health;
    private Action? _onDeath;

    public override void SetHealth(IHealth health)
    {
        if (_health is not null)
        {
            // Re-bound to another entity: the old one must stop driving the bar.
            _health.OnDeath -= _onDeath;
            _healthCompositeDisposable.Clear();
        }

        _health = health;
        _progressBar?.SetProgressImmediate(health.GetHealthProgress());
        // Skip(1) drops the value replayed on subscribing; otherwise binding a wounded entity
        // would reveal the bar before any new change.
        health.CurrentHealth.Skip(1).Subscribe(this, static (_, self) => self.OnHealthChanged()).AddTo(_healthCompositeDisposable);
        health.OnDeath += _onDeath ??= OnDeath;
    }

    public override void Refresh()
    {
        if (_health is not null)
        {
            _progressBar?.SetProgressImmediate(_health.GetHealthProgress());
        }
    }

    protected override void OnDestroy()
    {
        if (_health is not null)
        {
            _health.OnDeath -= _onDeath;
        }

        _healthCompositeDisposable.Clear();
    }

    private void OnHealthChanged()
    {
        // Never null here: SetHealth stores the health before it subscribes.
        var health = _health!;
        if (health.CurrentHealth.CurrentValue != health.MaxHealth.CurrentValue)
        {
            Displayer?.Show();
        }

        _progressBar?.AnimateProgress(health.GetHealthProgress());
    }

    private void OnDeath() => Displayer?.Hide();
}
