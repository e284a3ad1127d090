using System.Numerics;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Plays an <see cref="AnimatorController"/> (or an <see cref="AnimatorOverrideController"/> over one) on a target transform (its own unless set): float, bool and trigger
/// parameters choose the state, each state's clip moves, turns and scales the target a little from where it is,
/// and clip events are raised as the playhead passes them. Updated once per frame after the components' updates,
/// in scaled time times <see cref="Speed"/>; speed 0 freezes it.
/// </summary>
public sealed class Animator : Component, IRegistered
{
    // Float sums of frame times land a hair short of whole passes; times are compared this much late, and a new
    // state starts a little before 0 so an event at 0 fires on entry.
    private const float EventSlack = 1e-5f;
    private const float EntryTime = -1e-4f;

    [Authored]
    private RuntimeAnimatorController? _controller;

    [Authored]
    private float _speed = 1f;

    [Authored]
    private Transform? _target;

    private AnimatorController.Compiled? _compiled;
    private float[] _values = [];
    private int _state = -1;
    private float _time;
    private bool _justEntered;
    private int _stateChanges;
    private AnimationPose _applied = AnimationPose.Rest;
    private AnimationPose _blendFrom;
    private float _blendDuration;
    private float _blendElapsed;
    private int _registryIndex = -1;
    private HashSet<string>? _warned;

    /// <summary>Raised for each clip event the playhead passes, once per pass of a looping clip.</summary>
    public event Action<Animator, AnimationEvent>? EventRaised;

    /// <summary>The controller played (a plain or an override controller); changing it starts over in its default state.</summary>
    public RuntimeAnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _compiled = null;
            _state = -1;
        }
    }

    /// <summary>Playback speed multiplier; 0 pauses. Must be finite and not negative.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                RefusedSetting.Report(Describe(), "animator speed", value, _speed);
                return;
            }

            _speed = value;
        }
    }

    /// <summary>The transform the clips move; the animator's own when not set.</summary>
    public Transform Target
    {
        get => _target ?? Transform;
        set => _target = value;
    }

    /// <summary>Name of the state playing, or null before the first update or without a controller.</summary>
    public string? CurrentStateName => Prepare() && _state >= 0 ? _compiled!.States[_state].Name : null;

    /// <summary>How far the current state has played: 1 per pass of its clip (2.5 = half-way through the third loop).</summary>
    public float NormalizedTime => Prepare() && _state >= 0 ? _time / ClipOf(_state).Length : 0f;

    int IRegistered.RegistryIndex
    {
        get => _registryIndex;
        set => _registryIndex = value;
    }

    /// <summary>Whether the current state is named <paramref name="name"/>.</summary>
    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets the bool parameter whose <see cref="StringToHash"/> id is <paramref name="id"/>.</summary>
    public void SetBool(int id, bool value)
    {
        if (NameOf(id) is { } name)
        {
            SetBool(name, value);
        }
        else
        {
            Warn("has no parameter with id " + id + ".");
        }
    }

    /// <summary>The value of the bool parameter with id <paramref name="id"/> (false when unknown, logged).</summary>
    public bool GetBool(int id)
    {
        if (NameOf(id) is { } name)
        {
            return GetBool(name);
        }

        Warn("has no parameter with id " + id + ".");
        return false;
    }

    /// <summary>The id of a parameter name: the same for the same name in every run (FNV-1a over its characters).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>Sets a float parameter; NaN or an infinity is logged and ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value))
        {
            Warn("float '" + name + "' was given " + value + "; keeping its value.");
            return;
        }

        Set(name, AnimatorParameterType.Float, value);
    }

    /// <summary>The value of a bool parameter (false when unknown, logged).</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>The value of a float parameter (0 when unknown, logged).</summary>
    public float GetFloat(string name) => Get(name);

    /// <summary>Jumps to state <paramref name="stateName"/> at its start, without a blend.</summary>
    public void Play(string stateName)
    {
        if (!Prepare())
        {
            return;
        }

        if (!_compiled!.StateIndex.TryGetValue(stateName, out var index))
        {
            Warn("has no state '" + stateName + "'.");
            return;
        }

        Enter(index, 0f);
    }

    /// <summary>
    /// Jumps to state <paramref name="stateName"/> at <paramref name="normalizedTime"/> of its clip (0 its start, 1 its
    /// end); animators have the one layer 0.
    /// </summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        if (layer != 0)
        {
            Warn("has no layer " + layer + ".");
            return;
        }

        Play(stateName);
        if (_state >= 0 && float.IsFinite(normalizedTime) && _compiled!.States[_state].Name == stateName)
        {
            _time = Math.Clamp(normalizedTime, 0f, 1f) * ClipOf(_state).Length;
        }
    }

    /// <summary>Moves the animation on by <paramref name="deltaTime"/> scaled seconds (the loop does this every frame).</summary>
    internal void Advance(float deltaTime)
    {
        if (!Prepare() || _compiled!.States.Length == 0 || _speed <= 0f || !(deltaTime > 0f))
        {
            return;
        }

        var compiled = _compiled;
        if (_state < 0)
        {
            Enter(compiled.DefaultState, 0f);
        }

        TryTransition(compiled);
        var state = compiled.States[_state];
        var clip = ClipOf(_state);
        var speedParameter = compiled.SpeedParameters[_state];
        var speed = _speed * state.Speed * (speedParameter >= 0 ? _values[speedParameter] : 1f);
        if (!(speed > 0f) || !float.IsFinite(speed))
        {
            speed = 0f;
        }

        var length = clip.Length;
        var previous = (_justEntered ? EntryTime : _time / length) + EventSlack;
        _justEntered = false;
        _time += deltaTime * speed;
        var current = _time / length + EventSlack;
        FireEvents(clip, previous, current);

        var playing = ClipOf(_state);
        var normalized = _time / playing.Length;
        var pose = playing.Sample(playing.Loop ? normalized - MathF.Floor(normalized) : MathF.Min(normalized, 1f));
        if (_blendElapsed < _blendDuration)
        {
            _blendElapsed += deltaTime;
            pose = AnimationPose.Lerp(_blendFrom, pose, MathF.Min(1f, _blendElapsed / _blendDuration));
        }

        Apply(pose);
    }

    protected override void OnEnable() => Loop.GetModule<RenderWorld>().Register(this);

    protected override void OnDisable() => Loop.GetModule<RenderWorld>().Unregister(this);

    /// <summary>The clip played in state <paramref name="state"/>, replacements of an override controller included.</summary>
    private AnimationClip ClipOf(int state) => _controller!.ClipOf(_compiled!.States[state]);

    private bool Prepare()
    {
        if (_compiled is not null)
        {
            return true;
        }

        if (_controller is null)
        {
            return false;
        }

        _compiled = _controller.Compile();
        _values = _compiled.Defaults.ToArray();
        _state = -1;
        return true;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (!Prepare())
        {
            Warn("has no controller; parameter '" + name + "' ignored.");
            return;
        }

        if (!_compiled!.Parameters.TryGetValue(name, out var index))
        {
            Warn("has no parameter '" + name + "'.");
            return;
        }

        var actual = _compiled.Types[index];
        if (actual != type && !(actual == AnimatorParameterType.Bool && type == AnimatorParameterType.Trigger))
        {
            Warn("parameter '" + name + "' is a " + actual + ", not a " + type + ".");
            return;
        }

        _values[index] = value;
    }

    // A linear look-up without allocation: controllers hold a handful of parameters.
    private string? NameOf(int id)
    {
        if (!Prepare())
        {
            return null;
        }

        foreach (var name in _compiled!.Parameters.Keys)
        {
            if (StringToHash(name) == id)
            {
                return name;
            }
        }

        return null;
    }

    private float Get(string name)
    {
        if (Prepare() && _compiled!.Parameters.TryGetValue(name, out var index))
        {
            return _values[index];
        }

        Warn("has no parameter '" + name + "'.");
        return 0f;
    }

    private void TryTransition(AnimatorController.Compiled compiled)
    {
        var normalized = _time / ClipOf(_state).Length;
        foreach (var transition in compiled.AnyState)
        {
            if ((transition.Target != _state || transition.CanTransitionToSelf) && Passes(transition, normalized))
            {
                Take(transition);
                return;
            }
        }

        foreach (var transition in compiled.Transitions[_state])
        {
            if (Passes(transition, normalized))
            {
                Take(transition);
                return;
            }
        }
    }

    private bool Passes(AnimatorController.CompiledTransition transition, float normalized)
    {
        if (transition.HasExitTime && normalized < transition.ExitTime)
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            var value = _values[condition.Parameter];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                _ => value < condition.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorController.CompiledTransition transition)
    {
        // A trigger is used up by the transition it lets through.
        foreach (var condition in transition.Conditions)
        {
            if (condition.Type == AnimatorParameterType.Trigger && condition.Mode == AnimatorConditionMode.If)
            {
                _values[condition.Parameter] = 0f;
            }
        }

        Enter(transition.Target, transition.Duration);
    }

    private void Enter(int state, float blend)
    {
        _state = state;
        _time = 0f;
        _justEntered = true;
        _stateChanges++;
        _blendFrom = _applied;
        _blendDuration = blend;
        _blendElapsed = 0f;
    }

    private void FireEvents(AnimationClip clip, float previous, float current)
    {
        var events = clip.Events;
        if (events.Count == 0 || EventRaised is null)
        {
            return;
        }

        var changes = _stateChanges;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!clip.Loop)
            {
                if (previous < e.NormalizedTime && e.NormalizedTime <= current)
                {
                    Raise(e);
                }
            }
            else
            {
                for (var pass = Math.Max(0, (int)MathF.Floor(previous - e.NormalizedTime) + 1); pass + e.NormalizedTime <= current; pass++)
                {
                    Raise(e);
                    if (changes != _stateChanges)
                    {
                        return;
                    }
                }
            }

            // A handler that switched state ends this clip's events.
            if (changes != _stateChanges)
            {
                return;
            }
        }
    }

    private void Raise(AnimationEvent e)
    {
        try
        {
            EventRaised?.Invoke(this, e);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Describe() + " animation event '" + e.Name + "' handler failed");
        }
    }

    private void Apply(AnimationPose pose)
    {
        // Changes are applied as differences from the last pose, so whatever else moves the target keeps working.
        var target = Target;
        var dx = pose.OffsetX - _applied.OffsetX;
        var dy = pose.OffsetY - _applied.OffsetY;
        if (dx != 0f || dy != 0f)
        {
            target.LocalPosition += new Vector3(dx, dy, 0f);
        }

        var turn = pose.Rotation - _applied.Rotation;
        if (turn != 0f)
        {
            target.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * (MathF.PI / 180f));
        }

        pose = pose with { ScaleX = Safe(pose.ScaleX), ScaleY = Safe(pose.ScaleY) };
        if (pose.ScaleX != _applied.ScaleX || pose.ScaleY != _applied.ScaleY)
        {
            var s = target.LocalScale;
            target.LocalScale = new Vector3(s.X / _applied.ScaleX * pose.ScaleX, s.Y / _applied.ScaleY * pose.ScaleY, s.Z);
        }

        _applied = pose;
    }

    private static float Safe(float scale) => !float.IsFinite(scale) ? 1f : MathF.Abs(scale) < 1e-3f ? 1e-3f : scale;

    private void Warn(string what)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(what))
        {
            Log.Warning("Rendering: animator " + Describe() + " " + what);
        }
    }
}
