namespace Engine.Rendering;

/// <summary>
/// What an <see cref="Animator"/> plays: an <see cref="AnimatorController"/>, or an <see cref="AnimatorOverrideController"/>
/// that plays another controller's states with some of their clips replaced.
/// </summary>
public abstract class RuntimeAnimatorController
{
    /// <summary>The controller's name, for log lines.</summary>
    public abstract string Name { get; }

    /// <summary>The clip each state plays, in state order (a clip used by two states appears twice).</summary>
    public abstract IReadOnlyList<AnimationClip> AnimationClips { get; }

    /// <summary>The states, parameters and transitions played, resolved to indices.</summary>
    internal abstract AnimatorController.Compiled Compile();

    /// <summary>The clip played for <paramref name="state"/>: its own, or what replaces it.</summary>
    internal abstract AnimationClip ClipOf(AnimatorState state);
}
