using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// Plays the states, parameters and transitions of <see cref="RuntimeController"/> with some clips replaced: a
/// replacement is keyed by the name of the clip it stands in for. Replacing a clip while an animator plays it takes
/// effect on that animator's next update.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> _overrides = new(StringComparer.Ordinal);
    private readonly List<AnimationClip> _clips = new();

    /// <summary>An override of <paramref name="controller"/> that replaces nothing yet.</summary>
    public AnimatorOverrideController(RuntimeAnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        RuntimeController = controller;
    }

    /// <summary>The controller whose states are played.</summary>
    public RuntimeAnimatorController RuntimeController { get; }

    public override string Name => RuntimeController.Name + " (override)";

    /// <summary>The base controller's clips, in its state order; replacements are looked up by their names.</summary>
    public override IReadOnlyList<AnimationClip> AnimationClips => RuntimeController.AnimationClips;

    /// <summary>How many clips are replaced.</summary>
    public int OverridesCount => _overrides.Count;

    /// <summary>
    /// The clip played in place of the base clip named <paramref name="originalName"/> (the base clip itself when it is
    /// not replaced, null when the base has no such clip). Setting a clip replaces it; setting null restores the base clip.
    /// </summary>
    public AnimationClip? this[string originalName]
    {
        get
        {
            if (_overrides.TryGetValue(originalName, out var clip))
            {
                return clip;
            }

            return FindBaseClip(originalName);
        }
        set
        {
            if (FindBaseClip(originalName) is null)
            {
                Log.Warning("Rendering: animator " + Name + " has no clip named '" + originalName + "' to replace; ignored.");
                return;
            }

            if (value is null)
            {
                _overrides.Remove(originalName);
            }
            else
            {
                _overrides[originalName] = value;
            }
        }
    }

    /// <summary>The clip played in place of <paramref name="original"/>; setting it replaces that clip by name.</summary>
    public AnimationClip? this[AnimationClip original]
    {
        get => this[original.Name];
        set => this[original.Name] = value;
    }

    internal override AnimatorController.Compiled Compile() => RuntimeController.Compile();

    internal override AnimationClip ClipOf(AnimatorState state)
    {
        var original = RuntimeController.ClipOf(state);
        return _overrides.Count > 0 && _overrides.TryGetValue(original.Name, out var clip) ? clip : original;
    }

    private AnimationClip? FindBaseClip(string name)
    {
        var clips = RuntimeController.AnimationClips;
        for (var i = 0; i < clips.Count; i++)
        {
            if (string.Equals(clips[i].Name, name, StringComparison.Ordinal))
            {
                return clips[i];
            }
        }

        return null;
    }
}
