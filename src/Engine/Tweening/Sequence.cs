using System.Runtime.CompilerServices;

namespace Engine.Tweening;

/// <summary>
/// A handle on a sequence: tweens, nested sequences, intervals and callbacks on one timeline, with its own delay,
/// ease, loops and time kind. Build it before its first update. Dead handles do nothing.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly SequenceNode? _node;
    private readonly int _version;

    internal Sequence(SequenceNode node)
    {
        _node = node;
        _version = node.Version;
    }

    /// <summary>False once the sequence was killed (or never made).</summary>
    public bool IsAlive => Node is not null;

    /// <summary>True while the sequence plays and is not paused.</summary>
    public bool IsPlaying => Node?.IsPlayingNow ?? false;

    /// <summary>True once the last loop ended.</summary>
    public bool IsComplete => Node?.Completed ?? false;

    /// <summary>Loops played to their end so far.</summary>
    public long CompletedLoops => Node?.CompletedLoops ?? 0;

    /// <summary>The sequence as a tween, to place it in another sequence or give it settings.</summary>
    public Tween AsTween => _node is null ? default : new Tween(_node, _version);

    internal SequenceNode? Node => _node is not null && _node.Version == _version && !_node.Killed ? _node : null;

    public static implicit operator Tween(Sequence sequence) => sequence.AsTween;

    /// <summary>Adds a step after everything placed so far.</summary>
    public Sequence Append(Tween step)
    {
        if (Node is { } node && step.Node is { } stepNode)
        {
            node.Append(stepNode);
        }

        return this;
    }

    /// <summary>Adds a step that starts with the previously added step.</summary>
    public Sequence Join(Tween step)
    {
        if (Node is { } node && step.Node is { } stepNode)
        {
            node.Join(stepNode);
        }

        return this;
    }

    /// <summary>Adds a step starting at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween step)
    {
        if (Node is { } node && step.Node is { } stepNode)
        {
            node.Insert(time, stepNode);
        }

        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="interval"/> seconds at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        Node?.AppendInterval(interval);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches the current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        Node?.AppendCallback(callback);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        Node?.InsertCallback(time, callback);
        return this;
    }

    /// <summary>Lets code await the end; the result is true when the sequence completed, false when it was killed.</summary>
    public TaskAwaiter<bool> GetAwaiter() => this.AsTask().GetAwaiter();
}
