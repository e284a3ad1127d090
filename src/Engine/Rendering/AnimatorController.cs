/*
 * Collects parameters, states and any-state transitions by name, then turns them into index-based
 * arrays that Animator reads while playing. The Add methods only store what they are given; names
 * are checked when Compile first runs, where bad entries are logged and left out instead of
 * throwing. The compiled result is cached and shared by the animators using this controller, while
 * each animator copies the default values into its own array. Adding a parameter, state or
 * any-state transition clears that cache, but an animator that has already compiled keeps its copy
 * until its controller is set again.
 */
using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// The shared definition animators play: parameters, named states with their clips, and transitions (from a state
/// or from any state). Build it fully before handing it to animators; they read a compiled copy.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    /// <summary>
    /// Bool and trigger defaults are held as floats too, 1 for true and 0 for false, so one float
    /// array can carry the values of every parameter.
    /// </summary>
    private readonly List<(string Name, AnimatorParameterType Type, float Default)> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly ClipList _clips;
    private Compiled? _compiled;

    /// <summary>An empty controller; <paramref name="name"/> appears in log lines.</summary>
    public AnimatorController(string name = "Animator")
    {
        Name = name;
        // Wraps the live list itself, so states added later appear in AnimationClips without a
        // refresh.
        _clips = new ClipList(_states);
    }

    public override string Name { get; }

    /// <summary>The clip of each state, in state order; read live, so a state given a new clip shows it here.</summary>
    public override IReadOnlyList<AnimationClip> AnimationClips => _clips;

    /// <summary>The state animators start in; the first added state when not set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions that can be taken from any state.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Declares a float parameter and returns the controller.</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Declares a bool parameter and returns the controller.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Declares a trigger and returns the controller.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a state playing <paramref name="clip"/>; the first state added is the default one.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        _compiled = null;
        return state;
    }

    /// <summary>A transition that can be taken whatever the current state.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        // The target name is not checked here, so a transition may be declared before the state it
        // leads to; the name is looked up at compile time.
        var transition = new AnimatorTransition(to);
        _anyState.Add(transition);
        _compiled = null;
        return transition;
    }

    internal override Compiled Compile() => _compiled ??= new Compiled(this);

    /// <summary>
    /// Reads the clip from the state on each call, so a clip swapped on a state takes effect even
    /// after compiling.
    /// </summary>
    internal override AnimationClip ClipOf(AnimatorState state) => state.Clip;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        _parameters.Add((name, type, defaultValue));
        _compiled = null;
        return this;
    }

    /// <summary>The controller with names resolved to indices, so playing it needs no lookups.</summary>
    internal sealed class Compiled
    {
        public Compiled(AnimatorController source)
        {
            // Set before anything else because CompileAll uses Source.Name in its log lines.
            Source = source;
            foreach (var (name, type, value) in source._parameters)
            {
                if (Parameters.ContainsKey(name))
                {
                    Log.Error("Rendering: animator " + source.Name + " declares parameter '" + name + "' twice; the first is kept.");
                    continue;
                }

                // The index is the next free slot in Types and Defaults, which grow together.
                // Skipping duplicates before this point keeps all three aligned: declaring a, b, a
                // gives a = 0 and b = 1, with two entries in each list.
                Parameters[name] = Types.Count;
                Types.Add(type);
                Defaults.Add(value);
            }

            // Copies the list but not the states, so the order is fixed here while a state's clip
            // and speed are still read live by the animator.
            States = source._states.ToArray();
            for (var i = 0; i < States.Length; i++)
            {
                // A state with a repeated name keeps its slot in States, so the per-state arrays
                // still line up, but names lead only to the first one. With idle, run, idle, slot
                // 2 is never entered.
                if (!StateIndex.TryAdd(States[i].Name, i))
                {
                    Log.Error("Rendering: animator " + source.Name + " has two states named '" + States[i].Name + "'; the first is used.");
                }
            }

            // Must come after the parameter and state tables are filled, since CompileAll resolves
            // names against both.
            Transitions = new CompiledTransition[States.Length][];
            for (var i = 0; i < States.Length; i++)
            {
                Transitions[i] = CompileAll(States[i].Transitions, States[i].Name);
            }

            AnyState = CompileAll(source._anyState, "any state");
            SpeedParameters = new int[States.Length];
            for (var i = 0; i < States.Length; i++)
            {
                var speedName = States[i].SpeedParameter;
                // -1 means no speed parameter; the animator then multiplies by 1. A name that is
                // missing or belongs to a bool or trigger also ends up here.
                SpeedParameters[i] = -1;
                if (speedName is null)
                {
                    continue;
                }

                if (Parameters.TryGetValue(speedName, out var index) && Types[index] == AnimatorParameterType.Float)
                {
                    SpeedParameters[i] = index;
                }
                else
                {
                    Log.Error("Rendering: animator " + source.Name + " state '" + States[i].Name + "' names missing float parameter '" + speedName + "' as its speed.");
                }
            }

            // Slot 0 is also used when there are no states; Animator.Advance returns before
            // entering a state in that case.
            DefaultState = 0;
            if (source.DefaultState is not null && !StateIndex.TryGetValue(source.DefaultState, out DefaultState))
            {
                Log.Error("Rendering: animator " + source.Name + " has no default state '" + source.DefaultState + "'; starting in the first state.");
                DefaultState = 0;
            }
        }

        public AnimatorController Source { get; }

        public Dictionary<string, int> Parameters { get; } = new(StringComparer.Ordinal);

        public List<AnimatorParameterType> Types { get; } = new();

        public List<float> Defaults { get; } = new();

        public AnimatorState[] States { get; }

        public Dictionary<string, int> StateIndex { get; } = new(StringComparer.Ordinal);

        public CompiledTransition[][] Transitions { get; }

        public CompiledTransition[] AnyState { get; }

        public int[] SpeedParameters { get; }

        /// <summary>
        /// A field rather than a property because the constructor passes it as an out argument.
        /// </summary>
        public int DefaultState;

        private CompiledTransition[] CompileAll(List<AnimatorTransition> transitions, string from)
        {
            var compiled = new List<CompiledTransition>();
            foreach (var transition in transitions)
            {
                if (!StateIndex.TryGetValue(transition.To, out var target))
                {
                    Log.Error("Rendering: animator " + Source.Name + " has a transition from " + from + " to missing state '" + transition.To + "'; dropped.");
                    continue;
                }

                // With no condition and no exit time the transition would pass every check and be
                // taken at once, so it is refused.
                if (transition.Conditions.Count == 0 && !transition.HasExitTime)
                {
                    Log.Error("Rendering: animator " + Source.Name + " transition " + from + " → " + transition.To + " has neither conditions nor exit time; dropped.");
                    continue;
                }

                var conditions = new CompiledCondition[transition.Conditions.Count];
                var valid = true;
                for (var i = 0; i < conditions.Length; i++)
                {
                    var condition = transition.Conditions[i];
                    // One unknown parameter drops the whole transition; leaving out just that test
                    // would let it fire more easily than declared.
                    if (!Parameters.TryGetValue(condition.Parameter, out var index))
                    {
                        Log.Error("Rendering: animator " + Source.Name + " transition " + from + " → " + transition.To + " tests missing parameter '" + condition.Parameter + "'; dropped.");
                        valid = false;
                        break;
                    }

                    conditions[i] = new CompiledCondition(index, Types[index], condition.Mode, condition.Threshold);
                }

                if (valid)
                {
                    // Declaration order is kept, and the animator takes the first transition that
                    // passes. A negative or non-finite duration becomes 0: -0.5 gives 0, so the
                    // new state starts without a blend.
                    compiled.Add(new CompiledTransition(target, conditions, transition.HasExitTime, transition.ExitTime,
                        float.IsFinite(transition.Duration) ? MathF.Max(0f, transition.Duration) : 0f, transition.CanTransitionToSelf));
                }
            }

            return compiled.ToArray();
        }
    }

    /// <summary>The states' clips seen as a list, without copying.</summary>
    private sealed class ClipList(List<AnimatorState> states) : IReadOnlyList<AnimationClip>
    {
        public int Count => states.Count;

        public AnimationClip this[int index] => states[index].Clip;

        public IEnumerator<AnimationClip> GetEnumerator()
        {
            // Indexing with a fresh Count each time means a state added during enumeration is also
            // returned, where a list enumerator would throw.
            for (var i = 0; i < states.Count; i++)
            {
                yield return states[i].Clip;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>
    /// Type is carried along so that taking a transition can reset its triggers without another
    /// lookup.
    /// </summary>
    internal readonly record struct CompiledCondition(int Parameter, AnimatorParameterType Type, AnimatorConditionMode Mode, float Threshold);

    internal sealed record CompiledTransition(int Target, CompiledCondition[] Conditions, bool HasExitTime, float ExitTime, float Duration, bool CanTransitionToSelf);
}
