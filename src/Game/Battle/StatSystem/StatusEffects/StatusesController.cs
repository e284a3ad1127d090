using Engine.Injection;
using Engine.Scenes;
using Korvex.StatSystem;

namespace Korvex.StatusEffects;

/// <summary>
/// The active status effects of one object, stepped by the <see cref="StatusesControllerManager"/> it registers with
/// once every physics step; it leaves the manager when destroyed.
/// </summary>
public sealed class StatusesController : Component, IStatusController
{
    private readonly List<BaseStatusEffect> _statuses = new();
    private readonly List<BaseStatusEffect> _statusesToEnd = new();
    private StatusesControllerManager? _statusesControllerManager;

    /// <summary>The active effects in the order they were applied.</summary>
    public IReadOnlyList<BaseStatusEffect> ActiveStatuses => _statuses;

    [Inject]
    public void Construct(StatusesControllerManager statusesControllerManager)
    {
        _statusesControllerManager = statusesControllerManager;
        statusesControllerManager.AddController(this);
    }

    /// <summary>
    /// Puts a new effect made from <paramref name="data"/> on <paramref name="target"/>. A non-stacking effect whose id
    /// is already active renews the first such effect instead; any other starts its own duration now.
    /// </summary>
    public void ApplyStatus(StatusEffectDataScriptable data, IEffectTarget target, IEffectSender? sender, IStatModifySource? source)
    {
        var effect = data.CreateStatus();
        effect.Clock = Time;
        if (!effect.CanStack)
        {
            for (var i = 0; i < _statuses.Count; i++)
            {
                if (_statuses[i].Id == effect.Id)
                {
                    // Checked before starting the new one, so a dropped stat change leaves no modifier behind.
                    _statuses[i].Renew();
                    return;
                }
            }
        }

        effect.StartEffect(target, sender, source);

        // Starting sets no end time; without this a timed effect would end at its first step.
        effect.Renew();
        _statuses.Add(effect);
    }

    public void UpdateStatuses()
    {
        var deltaTime = Time.FixedDeltaTime;

        // By index: a hit may kill the target, whose handlers may apply or remove effects here.
        for (var i = 0; i < _statuses.Count; i++)
        {
            var effect = _statuses[i];
            effect.Tick(deltaTime);
            if (effect.NeedEnd)
            {
                _statusesToEnd.Add(effect);
            }
        }

        EndMarkedStatuses();
    }

    /// <summary>Ends every active effect of <paramref name="id"/>.</summary>
    public void RemoveStatusById(StatusId id)
    {
        for (var i = 0; i < _statuses.Count; i++)
        {
            if (_statuses[i].Id == id)
            {
                _statusesToEnd.Add(_statuses[i]);
            }
        }

        EndMarkedStatuses();
    }

    /// <summary>Ends every active effect of <paramref name="type"/>.</summary>
    public void RemoveStatusesByType(StatusType type)
    {
        for (var i = 0; i < _statuses.Count; i++)
        {
            if (_statuses[i].Type == type)
            {
                _statusesToEnd.Add(_statuses[i]);
            }
        }

        EndMarkedStatuses();
    }

    /// <summary>Ends every active effect.</summary>
    public void ClearAllStatuses()
    {
        for (var i = 0; i < _statuses.Count; i++)
        {
            _statuses[i].EndEffect();
        }

        _statuses.Clear();
    }

    protected override void OnDestroy()
    {
        _statusesControllerManager?.RemoveController(this);
        _statusesControllerManager = null;
    }

    private void EndMarkedStatuses()
    {
        for (var i = 0; i < _statusesToEnd.Count; i++)
        {
            var effect = _statusesToEnd[i];

            // An effect already taken off (cleared while this step ran) is not ended twice.
            if (!_statuses.Contains(effect))
            {
                continue;
            }

            effect.EndEffect();
            _statuses.Remove(effect);
        }

        _statusesToEnd.Clear();
    }
}
