/*
 * Plays child tweens, nested sequences and callbacks from one playhead. Building methods go
 * through AddStep or AddCallback, which store an Entry and push out the end time; they are refused
 * once the sequence has started. During play ApplyEased turns eased progress into a time and Goto
 * moves the entries there, forwards or backwards, while OnLoopWrapped silently resets them between
 * loops. Callbacks may restart or kill the outermost sequence in the middle of a pass, so the
 * passes compare its Epoch before going on or storing the playhead.
 */
using Engine.Logging;

namespace Engine.Tweening;

/// <summary>
/// A timeline of steps (tweens, nested sequences, callbacks) placed at start times. Steps are positioned by the
/// sequence's playhead; a step reads its start values when the playhead first reaches it.
/// </summary>
internal sealed class SequenceNode : TweenNode
{
    private Entry[] _entries = new Entry[4];
    private int _count;
    /// <summary>
    /// The furthest end of any step, callback or interval, and the place where the next append
    /// goes.
    /// </summary>
    private float _end;
    /// <summary>
    /// Start of the latest added step, used by Join. Callbacks and intervals leave it alone.
    /// </summary>
    private float _lastStart;
    /// <summary>
    /// Playhead position within the current loop, compared in ApplyEased to find the direction of
    /// travel.
    /// </summary>
    private float _time;

    /// <summary>
    /// Nested sequences search their own entries through this same override, so the whole tree is
    /// covered; callbacks have no node and are passed over.
    /// </summary>
    internal override TweenNode? DestroyedTarget()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Node?.DestroyedTarget() is { } orphan)
            {
                return orphan;
            }
        }

        return null;
    }

    /// <summary>
    /// After appending a 1 s step and joining a 2 s one, the next append starts at 2.
    /// </summary>
    internal void Append(TweenNode node) => AddStep(node, _end);

    internal void Join(TweenNode node) => AddStep(node, _lastStart);

    internal void Insert(float time, TweenNode node) => AddStep(node, CheckTime(time, "Insert"));

    internal void AppendInterval(float interval)
    {
        if (!CanEdit("AppendInterval"))
        {
            return;
        }

        // Only the end moves, so a Join after an interval still starts with the step before the
        // gap.
        _end += CheckTime(interval, "AppendInterval");
        Duration = _end;
    }

    internal void AppendCallback(Action callback) => AddCallback(_end, callback, "AppendCallback");

    internal void InsertCallback(float time, Action callback) => AddCallback(CheckTime(time, "InsertCallback"), callback, "InsertCallback");

    internal override void KillChildren()
    {
        for (var i = 0; i < _count; i++)
        {
            _entries[i].Node?.KillSilently();
        }
    }

    /// <summary>
    /// Children are recycled along with their sequence and the entries cleared to drop their
    /// references. The array keeps its grown size for reuse.
    /// </summary>
    internal override void ResetForPool()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Node is { } node)
            {
                Module.Recycle(node);
            }

            _entries[i] = default;
        }

        _count = 0;
        _end = 0f;
        _lastStart = 0f;
        _time = 0f;
        base.ResetForPool();
    }

    protected override void Startup()
    {
        Duration = _end;
        _time = 0f;
    }

    protected override void ApplyEased(long loopIndex, float eased, bool forward, bool silent)
    {
        var to = eased * Duration;
        // Direction follows the real movement of the playhead, because an ease can run back. With
        // a duration of 2 and the playhead at 1.5, eased 0.6 gives 1.2, a backward move. The
        // caller's direction only settles a tie.
        var moveForward = to > _time || (to == _time && forward);
        var epoch = Outermost.Epoch;
        Goto(to, moveForward, silent);
        // If a callback restarted or killed the sequence during Goto, the playhead belongs to the
        // new state and must not be overwritten.
        if (!Killed && Outermost.Epoch == epoch)
        {
            _time = to;
        }
    }

    protected override void OnLoopWrapped(bool forward)
    {
        // A yoyo loop turns round where it is, so nothing needs rewinding.
        if (LoopType == LoopType.Yoyo)
        {
            return;
        }

        // Restart (and incremental, which a timeline plays as restart): the new loop begins from the other end.
        if (forward)
        {
            // Runs backwards without firing callbacks: started steps return to their beginnings
            // and callbacks placed after 0 are armed again.
            Goto(0f, false, true);
            _time = 0f;
        }
        else
        {
            Goto(Duration, true, true);
            _time = Duration;
        }
    }

    private void Goto(float to, bool forward, bool silent)
    {
        // A callback that completes, restarts or kills the outermost sequence ends this pass.
        var outermost = Outermost;
        var epoch = outermost.Epoch;
        if (forward)
        {
            // Entries run in the order they were added, not by start time, so of two steps writing
            // the same value the later added one wins. The backward pass uses the reverse order.
            for (var i = 0; i < _count && !Killed && outermost.Epoch == epoch; i++)
            {
                ref var entry = ref _entries[i];
                if (entry.Node is null)
                {
                    if (!entry.Passed && to >= entry.Start)
                    {
                        // Marked before firing, so a callback that moves this sequence again does
                        // not fire itself twice.
                        entry.Passed = true;
                        if (!silent)
                        {
                            Fire(entry.Callback, "sequence");
                        }
                    }

                    continue;
                }

                var node = entry.Node;
                // A NaN LastU means the step was never evaluated. Skipping it until its start
                // keeps it from reading its start values too early.
                if (to < entry.Start && float.IsNaN(node.LastU))
                {
                    continue;
                }

                // The clamp lets a long frame finish a step it jumps over: a step at 1 with span
                // 0.5 gets 0.2 at time 1.2 and 0.5 at time 3.
                node.EvaluateNested(Math.Clamp(to - entry.Start, 0f, node.SeqSpan), true, silent);
            }

            return;
        }

        for (var i = _count - 1; i >= 0 && !Killed && outermost.Epoch == epoch; i--)
        {
            ref var entry = ref _entries[i];
            if (entry.Node is null)
            {
                // Strictly before the start, the opposite of the forward test, so each crossing
                // counts once in each direction.
                if (entry.Passed && to < entry.Start)
                {
                    entry.Passed = false;
                    if (!silent)
                    {
                        Fire(entry.Callback, "sequence");
                    }
                }

                continue;
            }

            var node = entry.Node;
            // A step that was never reached has changed nothing, so there is nothing to take back.
            if (float.IsNaN(node.LastU))
            {
                continue;
            }

            node.EvaluateNested(Math.Clamp(to - entry.Start, 0f, node.SeqSpan), false, silent);
        }
    }

    private void AddStep(TweenNode node, float start)
    {
        if (!CanEdit("a step"))
        {
            return;
        }

        // A sequence at the top of the tree has no parent, so the Parent test alone would let it
        // be added to its own descendant. The ancestor test prevents that cycle.
        if (node.Killed || node.Parent is not null || node.Started || IsSelfOrAncestor(node))
        {
            Log.Warning("Sequence " + Describe() + ": step " + node.Describe() + " is dead, already placed or already running; it was not added.");
            return;
        }

        // An endless step has no usable span, so nothing could be placed after it.
        if (node.Loops < 0)
        {
            Log.Warning("Sequence " + Describe() + ": endless step " + node.Describe() + " plays once inside the sequence.");
            node.Loops = 1;
        }

        if (node.SpeedBased)
        {
            Log.Warning("Sequence " + Describe() + ": speed-based step " + node.Describe() + " uses its speed as a duration.");
            node.SpeedBased = false;
        }

        // From here on the step is driven by this sequence through EvaluateNested.
        Module.Detach(node);
        node.Parent = this;
        node.Playing = true;
        node.Backwards = false;
        node.SeqStart = start;
        // A delay of 0.2 and three loops of 0.5 take 1.7 seconds. Loops and SpeedBased must be
        // corrected before this is worked out.
        node.SeqSpan = node.Delay + node.Duration * node.Loops;
        if (!float.IsFinite(node.SeqSpan))
        {
            node.SeqSpan = 0f;
        }

        _lastStart = start;
        Push(new Entry { Node = node, Start = start });
        // Max keeps a short step inserted early from pulling the end back.
        _end = MathF.Max(_end, start + node.SeqSpan);
        Duration = _end;
    }

    private void AddCallback(float time, Action callback, string what)
    {
        if (!CanEdit(what))
        {
            return;
        }

        Push(new Entry { Callback = callback, Start = time });
        // A callback placed beyond the end lengthens the sequence, so the playhead can reach it.
        _end = MathF.Max(_end, time);
        Duration = _end;
    }

    private void Push(Entry entry)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }

        _entries[_count++] = entry;
    }

    /// <summary>
    /// A killed sequence refuses silently, a started one with a warning.
    /// </summary>
    private bool CanEdit(string what)
    {
        if (Killed)
        {
            return false;
        }

        if (Started)
        {
            Log.Warning("Sequence " + Describe() + " has already started; " + what + " was not added.");
            return false;
        }

        return true;
    }

    private bool IsSelfOrAncestor(TweenNode node)
    {
        for (TweenNode? n = this; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, node))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// NaN, infinite and negative times become 0, so they cannot spoil the end time.
    /// </summary>
    private float CheckTime(float time, string what)
    {
        if (float.IsFinite(time) && time >= 0f)
        {
            return time;
        }

        Log.Warning("Sequence " + Describe() + ": " + what + " time " + time + " is not a finite non-negative number; using 0.");
        return 0f;
    }

    /// <summary>
    /// Holds a step when Node is set and a callback otherwise. It is a struct, so Goto takes it by
    /// ref; a change to Passed on a copy would be lost.
    /// </summary>
    private struct Entry
    {
        public TweenNode? Node;
        public Action? Callback;
        public float Start;
        public bool Passed;
    }
}
