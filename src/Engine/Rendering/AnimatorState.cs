using Engine.Logging;

namespace Engine.Rendering;

/// <summary>A named state of an animator: the clip it plays, its speed (times an optional float parameter) and its ways out.</summary>
public sealed class AnimatorState
{
    private AnimationClip _clip = null!;

    /// <summary>A state named <paramref name="name"/> playing <paramref name="clip"/>.</summary>
    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The state's name, unique in its controller.</summary>
    public string Name { get; }

    /// <summary>The clip the state plays; a missing one is logged and the state holds the rest pose.</summary>
    public AnimationClip Clip
    {
        get => _clip;
        set
        {
            if (value is null)
            {
                // Animators read the clip's length every frame; without one they would fail each frame.
                Log.Error("Rendering: animator state '" + Name + "' was given no clip; it holds the rest pose.");
                value = new AnimationClip(Name);
            }

            _clip = value;
        }
    }

    /// <summary>Playback speed of the clip in this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Name of a float parameter the speed is multiplied by (for example an attack speed), or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>The ways out of this state, tried in order.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Adds a transition to the state named <paramref name="to"/> and returns it for its conditions.</summary>
    public AnimatorTransition AddTransition(string to)
    {
        var transition = new AnimatorTransition(to);
        Transitions.Add(transition);
        return transition;
    }
}
