namespace Engine.Rendering;

/// <summary>A named state of an animator: the clip it plays, its speed (times an optional float parameter) and its ways out.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Name of a float parameter the speed is multiplied by (for example an attack speed), or null.</summary>
    public string? SpeedParameter { get; set; }

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorTransition AddTransition(string to)
    {
        var transition = new AnimatorTransition(to);
        Transitions.Add(transition);
        return transition;
    }
}
