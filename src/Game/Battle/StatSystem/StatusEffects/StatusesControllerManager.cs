using Engine.Logging;
using Engine.Scenes;

namespace Korvex.StatusEffects;

/// <summary>Steps every registered status controller once per physics step, in registration order.</summary>
public sealed class StatusesControllerManager : Component
{
    private readonly List<IStatusController> _controllers = new();
    private bool _stepping;
    private int _stepIndex;
    private int _stepCount;

    /// <summary>How many controllers are registered.</summary>
    public int ControllersCount => _controllers.Count;

    public void AddController(IStatusController controller) => _controllers.Add(controller);

    public void RemoveController(IStatusController controller)
    {
        var index = _controllers.IndexOf(controller);
        if (index < 0)
        {
            return;
        }

        _controllers.RemoveAt(index);
        if (!_stepping)
        {
            return;
        }

        // Removed while stepping: the controllers after it keep their turn in this step.
        if (index < _stepCount)
        {
            _stepCount--;
        }

        if (index <= _stepIndex)
        {
            _stepIndex--;
        }
    }

    protected override void OnPhysicsStep()
    {
        // Controllers registered during the step wait for the next one.
        _stepping = true;
        _stepCount = _controllers.Count;
        try
        {
            for (_stepIndex = 0; _stepIndex < _stepCount; _stepIndex++)
            {
                try
                {
                    _controllers[_stepIndex].UpdateStatuses();
                }
                catch (Exception e)
                {
                    // One broken controller must not stop the effects of every other object.
                    Log.Exception(e, "Status effects: a controller failed its step");
                }
            }
        }
        finally
        {
            _stepping = false;
        }
    }
}
