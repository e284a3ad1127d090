namespace Engine.Rendering;

/// <summary>
/// A way from one state (or from any state) to <see cref="To"/>: taken when every condition holds and, with an exit
/// time, once the state has played that far (normalized). The pose cross-fades over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>A transition to the state named <paramref name="to"/>.</summary>
    public AnimatorTransition(string to) => To = to;

    /// <summary>Name of the state the transition leads to.</summary>
    public string To { get; }

    /// <summary>Conditions that must all hold for the transition to be taken.</summary>
    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>Whether the transition waits for <see cref="ExitTime"/> of the clip.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source state at which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds the pose blends into the new state.</summary>
    public float Duration { get; set; } = 0.08f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition on <paramref name="parameter"/> and returns the transition.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Makes the transition wait for <paramref name="exitTime"/> (normalised) of the clip and returns it.</summary>
    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Sets the cross-fade length in seconds and returns the transition.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
