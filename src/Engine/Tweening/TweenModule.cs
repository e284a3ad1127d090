/*
 * Runs one loop's tweens each frame and owns the lists and pools their nodes pass through.
 * Creating a tween rents a node, fills it in and puts it in _added; the next Run moves it to
 * _active and ticks it. A kill only marks the node, and the end of Run removes it from the list
 * and recycles it, so callbacks may create or kill tweens while the lists are being walked. Nodes
 * placed in a sequence leave these lists and are recycled with their sequence. Nothing here locks,
 * so creation, kills and Run belong on one thread.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tweening;

/// <summary>
/// Runs one loop's tweens once per frame (after the late updates) and pools their state. Get it with
/// <c>loop.GetModule&lt;TweenModule&gt;()</c>; the shortcut extensions find it through their target's loop.
/// </summary>
public sealed class TweenModule : IEngineModule, IFrameSystem
{
    /// <summary>
    /// Nodes that Run ticks, in creation order. Killed nodes and placed steps can still sit here
    /// until the compaction at the end of Run.
    /// </summary>
    private readonly List<TweenNode> _active = new();
    /// <summary>
    /// Nodes made since the last Run began. A tween created by a callback during the ticks waits
    /// here and gets its first tick in the next frame.
    /// </summary>
    private readonly List<TweenNode> _added = new();
    /// <summary>
    /// Filled and emptied inside one Run; it is a field only so its storage is reused.
    /// </summary>
    private readonly List<TweenNode> _dead = new();
    /// <summary>
    /// Keyed by the concrete node type, so each closed generic ValueTween has its own stack and the
    /// cast in Rent holds.
    /// </summary>
    private readonly Dictionary<Type, Stack<TweenNode>> _pools = new();
    /// <summary>
    /// True only while Run ticks nodes. Detach reads it to know that _active must not change.
    /// </summary>
    private bool _running;

    /// <summary>The ease new tweens get (sequences start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences that are alive (running, paused or kept after completion).</summary>
    public int AliveCount
    {
        get
        {
            // Both lists count, because a new tween stays in _added until the next frame. Killed
            // nodes waiting for removal and steps inside a sequence are left out.
            var count = 0;
            foreach (var node in _active)
            {
                count += node.Killed || node.Parent is not null ? 0 : 1;
            }

            foreach (var node in _added)
            {
                count += node.Killed || node.Parent is not null ? 0 : 1;
            }

            return count;
        }
    }

    void IEngineModule.Attach(EngineLoop loop) => loop.AddSystem(FrameStage.Tweens, this);

    /// <summary>Tweens a float through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value<float, TweenMath.Float>("To", null, 0, end, duration, getter, setter, null, null);

    /// <summary>Tweens a 2D vector through a getter and a setter.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value<Vector2, TweenMath.Vector2Ops>("To", null, 0, end, duration, getter, setter, null, null);

    /// <summary>Tweens a 3D vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value<Vector3, TweenMath.Vector3Ops>("To", null, 0, end, duration, getter, setter, null, null);

    /// <summary>Tweens a colour through a getter and a setter.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value<Color, TweenMath.ColorOps>("To", null, 0, end, duration, getter, setter, null, null);

    /// <summary>Tweens a rotation the shortest way through a getter and a setter.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Value<Quaternion, TweenMath.QuaternionOps>("To", null, 0, end, duration, getter, setter, null, null);

    /// <summary>A new empty sequence; fill it before its first update.</summary>
    public Sequence Sequence()
    {
        var node = Rent<SequenceNode>();
        node.Kind = "Sequence";
        node.Ease = Ease.Linear;
        Register(node);
        return new Sequence(node);
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(target, false, complete);

    /// <summary>Kills every top-level tween whose id equals <paramref name="id"/>; returns how many.</summary>
    public int KillById(object id, bool complete = false) => KillWhere(id, true, complete);

    /// <summary>Kills every tween of this loop.</summary>
    public void KillAll(bool complete = false)
    {
        // _active goes first, so a tween that a kill callback creates lands in _added and is
        // reached by the second pass.
        KillAllIn(_active, complete);
        KillAllIn(_added, complete);
    }

    void IFrameSystem.Run(EngineLoop loop, FrameStage stage)
    {
        if (_added.Count > 0)
        {
            for (var i = 0; i < _added.Count; i++)
            {
                _active.Add(_added[i]);
            }

            _added.Clear();
        }

        var scaled = loop.Time.DeltaTime;
        var unscaled = loop.Time.UnscaledDeltaTime;
        // The count holds for the whole tick loop: new nodes go to _added, and Detach leaves
        // _active alone while _running is set.
        var count = _active.Count;
        _running = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var node = _active[i];
                // A node with a parent gets its position from its sequence, so ticking it here as
                // well would move it twice.
                if (node.Killed || node.Parent is not null || !node.Playing)
                {
                    continue;
                }

                // Caught per node, so one failing tween is logged and killed while the others
                // still get their tick.
                try
                {
                    node.Tick(node.Unscaled ? unscaled : scaled);
                }
                catch (Exception e)
                {
                    Fail(node, e);
                }
            }
        }
        finally
        {
            _running = false;
        }

        // Recycling waits until the list is compacted: a dead sequence recycles its steps, which may still sit in it.
        var write = 0;
        // Survivors slide down in order, with write trailing i. From A, killed B, step C and D the
        // list becomes A, D with write at 2, and the two entries left at the end are cut off.
        for (var i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            // Tested before Killed on purpose: a killed step is recycled by its sequence, and
            // adding it to _dead too would put it in the pool twice.
            if (node.Parent is not null)
            {
                continue;
            }

            if (node.Killed)
            {
                _dead.Add(node);
                continue;
            }

            _active[write++] = node;
        }

        if (write < _active.Count)
        {
            _active.RemoveRange(write, _active.Count - write);
        }

        // Read by index up to the current count, so each killed root is reset and pooled once
        // before the list is cleared.
        for (var i = 0; i < _dead.Count; i++)
        {
            Recycle(_dead[i]);
        }

        _dead.Clear();
    }

    /// <summary>The module of the loop that owns <paramref name="target"/>; null (logged) when there is none.</summary>
    internal static TweenModule? For(Component? target, string kind)
    {
        if (target is null)
        {
            Log.Warning("Tween " + kind + " was not started: its target is missing.");
            return null;
        }

        if (!target.IsAlive)
        {
            Log.Warning("Tween " + kind + " on '" + (target.SceneObject?.Name ?? "?") + "' (" + target.GetType().Name
                + ") was not started: its target was destroyed.");
            return null;
        }

        try
        {
            return target.SceneObject.Loop.GetModule<TweenModule>();
        }
        catch (InvalidOperationException)
        {
            // When the target's loop lookup throws this exception, the tween runs on the current
            // loop instead. That call logs and returns null if there is no loop either.
            return ForCurrent(kind);
        }
    }

    /// <summary>The module of <see cref="EngineLoop.Current"/>; null (logged) without a loop.</summary>
    internal static TweenModule? ForCurrent(string kind)
    {
        var loop = EngineLoop.Current;
        if (loop is null)
        {
            Log.Error("Tween " + kind + " was not started: no engine loop exists.");
            return null;
        }

        return loop.GetModule<TweenModule>();
    }

    /// <summary>
    /// Builds a value tween driven either by a getter and setter pair or by a target with its own
    /// accessor pair. Bad input still returns a handle, but a dead one, so callers can chain calls
    /// without a check.
    /// </summary>
    internal Tween Value<T, TMath>(
        string kind,
        object? target,
        int index,
        T end,
        float duration,
        Func<T>? getter,
        Action<T>? setter,
        Func<object, int, T>? targetGetter,
        Action<object, int, T>? targetSetter)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        var node = Rent<ValueTween<T, TMath>>();
        // Kind and Target are set before CheckDuration, because its warning names the tween
        // through Describe.
        node.Kind = kind;
        node.Target = target;
        node.TargetIndex = index;
        node.Getter = getter;
        node.Setter = setter;
        node.TargetGetter = targetGetter;
        node.TargetSetter = targetSetter;
        node.EndValue = end;
        node.Ease = DefaultEase;
        node.Duration = CheckDuration(node, duration);
        // Registered before the checks below, so a node they kill is still in a list and Run can
        // return it to the pool.
        Register(node);
        // One complete pair is enough: getter with setter, or both target accessors with a
        // non-null target. A getter alone fails both halves and the tween is killed.
        if ((getter is null || setter is null) && (targetGetter is null || targetSetter is null || target is null))
        {
            Log.Warning("Tween " + node.Describe() + " has no getter or setter and was killed.");
            node.KillInternal();
        }
        else if (!TMath.IsFinite(end))
        {
            Log.Warning("Tween " + node.Describe() + ": end value " + TMath.Format(end) + " is not finite; the tween was killed.");
            node.KillInternal();
        }

        return new Tween(node);
    }

    /// <summary>
    /// Follows the same path as Value: fill, register, then check, so a rejected node is still
    /// recycled by Run. Accessors come only as the target pair.
    /// </summary>
    internal Tween Vibration(
        string kind,
        Component target,
        bool shake,
        Vector3 strength,
        float duration,
        int vibrato,
        float elasticity,
        float randomness,
        bool fadeOut,
        Func<object, int, Vector3> getter,
        Action<object, int, Vector3> setter)
    {
        var node = Rent<VibrationTween>();
        node.Kind = kind;
        node.Target = target;
        node.TargetGetter = getter;
        node.TargetSetter = setter;
        node.IsShake = shake;
        node.Strength = strength;
        node.Vibrato = vibrato;
        node.Elasticity = elasticity;
        node.Randomness = randomness;
        node.FadeOut = fadeOut;
        node.Ease = DefaultEase;
        node.Duration = CheckDuration(node, duration);
        Register(node);
        // A NaN or infinity here would spread into each computed offset, so the tween is killed
        // before its first tick.
        if (!TweenMath.Vector3Ops.IsFinite(strength) || !float.IsFinite(elasticity) || !float.IsFinite(randomness))
        {
            Log.Warning("Tween " + node.Describe() + ": strength, elasticity or randomness is not finite; the tween was killed.");
            node.KillInternal();
        }

        return new Tween(node);
    }

    /// <summary>Takes a node out of the run lists when it becomes a sequence step.</summary>
    internal void Detach(TweenNode node)
    {
        // While the frame runs the active list is left alone; its compaction drops placed steps.
        if (!RemoveFromEnd(_added, node) && !_running)
        {
            RemoveFromEnd(_active, node);
        }
    }

    /// <summary>
    /// Call it once for each killed node, after it has left the lists. A node pushed twice would be
    /// rented to two tweens at once.
    /// </summary>
    internal void Recycle(TweenNode node)
    {
        // Resetting before the push raises Version, so handles to the old tween are dead before
        // the node can be rented again.
        node.ResetForPool();
        if (!_pools.TryGetValue(node.GetType(), out var pool))
        {
            pool = new Stack<TweenNode>();
            _pools[node.GetType()] = pool;
        }

        pool.Push(node);
    }

    /// <summary>
    /// Zero passes without a warning. A negative, NaN or infinite duration is logged and becomes 0,
    /// so -1 gives a tween that ends on its first step.
    /// </summary>
    internal static float CheckDuration(TweenNode node, float duration)
    {
        if (float.IsFinite(duration) && duration >= 0f)
        {
            return duration;
        }

        Log.Warning("Tween " + node.Describe() + ": duration " + duration + " is not a finite non-negative number; it completes at once.");
        return 0f;
    }

    /// <summary>
    /// Searches from the end because a node being placed in a sequence was usually made a moment
    /// ago. RemoveAt keeps the order of the rest.
    /// </summary>
    private static bool RemoveFromEnd(List<TweenNode> list, TweenNode node)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], node))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    private static void KillAllIn(List<TweenNode> list, bool complete)
    {
        // Count is read again on each turn, so nodes appended by a callback during the walk are
        // visited too.
        for (var i = 0; i < list.Count; i++)
        {
            var node = list[i];
            if (!node.Killed && node.Parent is null)
            {
                KillNode(node, complete);
            }
        }
    }

    private static void KillNode(TweenNode node, bool complete)
    {
        try
        {
            // Completing comes first so the end value is written and the complete callback runs.
            // With auto-kill on, that already kills the node and the kill below does nothing; with
            // it off, or after a restart from the callback, the kill below ends it.
            if (complete)
            {
                node.CompleteNow();
            }

            node.KillInternal();
        }
        catch (Exception e)
        {
            Fail(node, e);
        }
    }

    /// <summary>
    /// Last stop for an exception from a tick or a kill. It logs, then kills the tween so it is not
    /// ticked again.
    /// </summary>
    private static void Fail(TweenNode node, Exception e)
    {
        Log.Exception(e, "Tween " + node.Describe() + " failed and was killed");
        try
        {
            node.KillInternal();
        }
        catch (Exception again)
        {
            Log.Exception(again, "Tween " + node.Describe() + " failed while being killed");
            // Set directly so the next compaction removes the node even though the kill threw.
            node.Killed = true;
        }
    }

    private int KillWhere(object key, bool byId, bool complete)
    {
        var killed = 0;
        killed += KillWhereIn(_active, key, byId, complete);
        killed += KillWhereIn(_added, key, byId, complete);
        return killed;
    }

    private static int KillWhereIn(List<TweenNode> list, object key, bool byId, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var node = list[i];
            // Steps are skipped, so a matching step inside a sequence keeps running and is not
            // counted.
            if (node.Killed || node.Parent is not null)
            {
                continue;
            }

            // Ids compare by value, so two boxed copies of 7 match. Targets compare by reference,
            // so an equal but different object does not.
            var match = byId ? Equals(node.Id, key) : ReferenceEquals(node.Target, key);
            if (match)
            {
                KillNode(node, complete);
                // Counted even when the kill threw, because Fail leaves the node marked as killed.
                killed++;
            }
        }

        return killed;
    }

    /// <summary>
    /// Pooled nodes were reset when they were recycled, so a popped node starts with the same
    /// defaults as a new one.
    /// </summary>
    private T Rent<T>()
        where T : TweenNode, new()
    {
        T node;
        if (_pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0)
        {
            node = (T)pool.Pop();
        }
        else
        {
            node = new T();
        }

        // Set on each rent because ResetForPool does not touch it.
        node.Module = this;
        return node;
    }

    private void Register(TweenNode node) => _added.Add(node);
}
