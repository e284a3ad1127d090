using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// A handle on a running tween. Cheap to copy; once the tween is killed (or its pooled state reused) the handle is
/// dead and every call on it does nothing. <c>default</c> is a dead handle.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenNode? _node;
    private readonly int _version;

    internal Tween(TweenNode node)
    {
        _node = node;
        _version = node.Version;
    }

    internal Tween(TweenNode node, int version)
    {
        _node = node;
        _version = version;
    }

    /// <summary>False once killed, or completed with auto-kill on.</summary>
    public bool IsAlive => Node is not null;

    /// <summary>True while the tween plays and is not paused.</summary>
    public bool IsPlaying => Node?.IsPlayingNow ?? false;

    /// <summary>True when it reached its end and is kept alive (auto-kill off).</summary>
    public bool IsComplete => Node?.Completed ?? false;

    /// <summary>Loops finished so far.</summary>
    public long CompletedLoops => Node?.CompletedLoops ?? 0;

    Tween ITweenHandle.AsTween => this;

    internal TweenNode? Node => _node is not null && _node.Version == _version && !_node.Killed ? _node : null;

    /// <summary>Tweens a float through a getter and a setter on the current loop.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        TweenModule.ForCurrent("To")?.To(getter, setter, end, duration) ?? default;

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        TweenModule.ForCurrent("To")?.To(getter, setter, end, duration) ?? default;

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        TweenModule.ForCurrent("To")?.To(getter, setter, end, duration) ?? default;

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        TweenModule.ForCurrent("To")?.To(getter, setter, end, duration) ?? default;

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        TweenModule.ForCurrent("To")?.To(getter, setter, end, duration) ?? default;

    /// <summary>A new empty sequence on the current loop.</summary>
    public static Sequence Sequence() => TweenModule.ForCurrent("Sequence")?.Sequence() ?? default;

    /// <summary>Kills the current loop's tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) =>
        Engine.Time.EngineLoop.Current?.FindModule<TweenModule>()?.Kill(target, complete) ?? 0;

    /// <summary>Kills the current loop's tweens with id <paramref name="id"/>; returns how many.</summary>
    public static int KillById(object id, bool complete = false) =>
        Engine.Time.EngineLoop.Current?.FindModule<TweenModule>()?.KillById(id, complete) ?? 0;

    /// <summary>Lets <c>await tween</c> wait for completion or kill (true when it completed).</summary>
    public TaskAwaiter<bool> GetAwaiter() => this.AsTask().GetAwaiter();
}
