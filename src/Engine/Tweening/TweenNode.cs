/*
 * Holds the state of one tween or sequence and moves it through time. The module drives a root
 * through Tick, which checks its link and target, uses up the delay, starts it once and then steps
 * forward or backward; a step in a sequence is placed by EvaluateNested instead. Both paths reach
 * ApplyFraction, which eases the progress and passes it to the subclass. Callbacks may kill,
 * restart or turn the tween, so the stepping code compares Epoch with the value read at the start
 * of the tick and stops when it differs. Dead nodes are reset and reused.
 */
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// The pooled state of one tween or sequence. Position is a loop count plus the time inside the current loop, so
/// endless loops never lose precision. Handles (<see cref="Tween"/>, <see cref="Sequence"/>) reach it by version.
/// </summary>
internal abstract class TweenNode
{
    internal TweenModule Module = null!;
    /// <summary>
    /// Compared with the copy in a handle. A handle made at version 1 stops matching once the node
    /// is reset to version 2.
    /// </summary>
    internal int Version = 1;
    /// <summary>
    /// Null for a root. Restart, the play methods and CompleteNow return early when it is set,
    /// since the sequence controls its steps.
    /// </summary>
    internal SequenceNode? Parent;
    internal string Kind = "Tween";
    internal object? Target;
    internal int TargetIndex;
    internal object? Id;

    internal float Delay;
    internal float DelayElapsed;
    internal float Duration;
    /// <summary>
    /// Seconds inside the current loop, between 0 and Duration once a step has finished.
    /// </summary>
    internal float LoopTime;
    /// <summary>
    /// Doubles as the zero-based index of the loop being played, which decides the direction of a
    /// yoyo.
    /// </summary>
    internal long CompletedLoops;
    /// <summary>
    /// Negative means endless.
    /// </summary>
    internal int Loops = 1;
    internal LoopType LoopType;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool Playing = true;
    internal bool Backwards;
    internal bool Started;
    internal bool Completed;
    internal bool Killed;
    internal bool SpeedBased;
    internal float Speed;

    internal Ease Ease;
    internal float Overshoot = float.NaN;
    internal float Period = float.NaN;
    internal AnimationCurve? Curve;
    internal EaseFunction? EaseFunction;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;
    /// <summary>
    /// Gets true on completion and false when the tween is killed before that. TrySetResult makes
    /// later attempts harmless.
    /// </summary>
    internal TaskCompletionSource<bool>? Completion;

    internal SceneObject? Link;

    /// <summary>Grows whenever the position is reset from outside an update (complete, restart, turn, kill).</summary>
    internal int Epoch;

    // Placement inside a parent sequence.
    internal float SeqStart;
    internal float SeqSpan;
    /// <summary>
    /// NaN equals nothing, itself included, so the first EvaluateNested always gets past its check
    /// for an unchanged position.
    /// </summary>
    internal float LastU = float.NaN;
    internal long LastLoopIndex;

    /// <summary>
    /// Kept when the node is pooled, so adding and removing the link use the same delegate and no
    /// new one is allocated.
    /// </summary>
    private Action<SceneObject>? _linkHandler;

    internal TweenNode Outermost
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>
    /// A step has no play state of its own here; the answer comes from the root.
    /// </summary>
    internal bool IsPlayingNow => Parent is null ? Playing && !Killed : Parent.IsPlayingNow;

    /// <summary>The index of the last loop; endless tweens never reach it.</summary>
    internal long LastLoop => Loops < 0 ? long.MaxValue : Loops - 1;

    /// <summary>A short name for log lines: kind, target and id.</summary>
    internal string Describe()
    {
        var text = Kind;
        switch (Target)
        {
            case null:
                break;
            case Component component:
                text += " on '" + (component.SceneObject?.Name ?? "?") + "' (" + component.GetType().Name + ")";
                break;
            default:
                text += " on " + Target;
                break;
        }

        return Id is null ? text : text + " [id " + Id + "]";
    }

    /// <summary>The tween (or, for a sequence, the step) whose target component is gone; null while all live.</summary>
    internal virtual TweenNode? DestroyedTarget() => Target is Component { IsAlive: false } ? this : null;

    internal float EaseValue(float f)
    {
        // A custom function wins over a curve, and a curve wins over the named ease.
        if (EaseFunction is not null)
        {
            return EaseFunction(f);
        }

        if (Curve is not null)
        {
            return Curve.Evaluate(f);
        }

        return Easing.Evaluate(Ease, f, Overshoot, Period);
    }

    /// <summary>Puts the target at <paramref name="fraction"/> (0..1) of loop <paramref name="loopIndex"/>.</summary>
    internal void ApplyFraction(long loopIndex, float fraction, bool forward, bool silent)
    {
        // Odd loops of a yoyo run from end to start. Fraction 0.25 of loop 1 becomes 0.75 before
        // easing, so the way back retraces the same curve, and the direction passed on is flipped
        // as well.
        var mirrored = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        if (mirrored)
        {
            fraction = 1f - fraction;
        }

        ApplyEased(loopIndex, EaseValue(fraction), forward != mirrored, silent);
    }

    /// <summary>Reads the start values; runs once, when the tween (or the step) actually starts.</summary>
    protected abstract void Startup();

    /// <summary>Writes the value at eased progress <paramref name="eased"/>.</summary>
    protected abstract void ApplyEased(long loopIndex, float eased, bool forward, bool silent);

    /// <summary>Called when a root crosses from one loop into another.</summary>
    protected virtual void OnLoopWrapped(bool forward)
    {
    }

    internal virtual void KillChildren()
    {
    }

    /// <summary>Clears everything for the pool; the version bump makes old handles dead.</summary>
    internal virtual void ResetForPool()
    {
        // Needed because Killed is cleared below; without a new version an old handle would see a
        // live node again. Epoch, Module and the link handler are kept, but any other new field
        // must be reset here or the next tween inherits it.
        Version++;
        Parent = null;
        Kind = "Tween";
        Target = null;
        TargetIndex = 0;
        Id = null;
        Delay = DelayElapsed = Duration = LoopTime = 0f;
        CompletedLoops = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        AutoKill = true;
        Playing = true;
        Backwards = Started = Completed = Killed = SpeedBased = false;
        Speed = 0f;
        Ease = Ease.Linear;
        Overshoot = Period = float.NaN;
        Curve = null;
        EaseFunction = null;
        StartCallback = UpdateCallback = StepCallback = CompleteCallback = KillCallback = null;
        Completion = null;
        Link = null;
        SeqStart = SeqSpan = 0f;
        LastU = float.NaN;
        LastLoopIndex = 0;
    }

    internal void SetLink(SceneObject target)
    {
        if (Killed)
        {
            return;
        }

        // A node follows one object at most, so the old link goes before the new one is checked.
        UnhookLink();
        if (!target.IsAlive)
        {
            Log.Warning("Tween " + Describe() + " was linked to destroyed object '" + target.Name + "' and was killed.");
            KillInternal();
            return;
        }

        Link = target;
        _linkHandler ??= OnLinkDestroyed;
        target.AddDestroyLink(_linkHandler);
    }

    /// <summary>Advances a root by <paramref name="dt"/> seconds of its own time kind.</summary>
    internal void Tick(float dt)
    {
        if (Killed || !Playing)
        {
            return;
        }

        // Tested before the target, so a tween whose linked object is gone ends without the
        // warning below.
        if (Link is { IsAlive: false })
        {
            KillInternal();
            return;
        }

        if (DestroyedTarget() is { } orphan)
        {
            Log.Warning(ReferenceEquals(orphan, this)
                ? "Tween " + Describe() + " stopped: its target was destroyed."
                : "Tween " + Describe() + " stopped: the target of its step " + orphan.Describe() + " was destroyed.");
            KillInternal();
            return;
        }

        // Remembered here so that code after each callback can tell whether the callback reset the
        // position.
        var epoch = Epoch;
        // Playing backwards ignores the delay: the rewind stops at the start of loop 0.
        if (Backwards)
        {
            StepBackward(dt, epoch);
            return;
        }

        if (DelayElapsed < Delay)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay)
            {
                return;
            }

            // Time beyond the delay goes into the tween. With a delay of 0.5, 0.4 elapsed and a dt
            // of 0.25, the tween advances by 0.15 in this same frame.
            dt = DelayElapsed - Delay;
            DelayElapsed = Delay;
        }

        // False when the start callback killed, paused, turned or reset the tween, and then
        // nothing moves in this frame.
        if (!Started && !StartUp(epoch))
        {
            return;
        }

        StepForward(dt, epoch);
    }

    /// <summary>Jumps to the end of the last loop (an endless tween: the end of the current one) and completes.</summary>
    internal void CompleteNow()
    {
        if (Killed || Parent is not null)
        {
            return;
        }

        if (Completed)
        {
            // Already at the end (kept alive); a pending backwards play must not move it off again.
            Playing = false;
            Backwards = false;
            return;
        }

        if (!Started && !StartUpForComplete())
        {
            return;
        }

        // If a callback made this call in the middle of a tick, the interrupted step sees the
        // change and stops.
        Epoch++;
        DelayElapsed = Delay;
        if (Loops >= 0)
        {
            CompletedLoops = Loops - 1;
        }

        LoopTime = Duration;
        Backwards = false;
        // Uses the last loop's index so a yoyo ends on the right side: with 2 loops the last index
        // is 1, which is mirrored, so the target finishes at its start value.
        ApplyFraction(CompletedLoops, 1f, true, true);
        if (!Killed)
        {
            Finish();
        }
    }

    internal void KillInternal() => Die(fireKillCallback: true);

    /// <summary>Marks a step of a killed sequence dead without its callbacks.</summary>
    internal void KillSilently() => Die(fireKillCallback: false);

    private void Die(bool fireKillCallback)
    {
        if (Killed)
        {
            return;
        }

        // Set before any callback or child runs, so a second kill from inside them returns at
        // once.
        Killed = true;
        Epoch++;
        Playing = false;
        UnhookLink();
        KillChildren();
        if (fireKillCallback)
        {
            Fire(KillCallback, "kill");
        }

        // An awaiter gets true only if the tween had completed before it was killed.
        Completion?.TrySetResult(Completed);
    }

    internal void Restart()
    {
        if (Killed || Parent is not null)
        {
            return;
        }

        Epoch++;
        CompletedLoops = 0;
        LoopTime = 0f;
        DelayElapsed = 0f;
        Completed = false;
        Backwards = false;
        Playing = true;
        // Puts the target back at once. A tween that never started has no start values to write.
        // Started stays set, so neither Startup nor the start callback runs again, while the delay
        // is waited out once more.
        if (Started)
        {
            ApplyFraction(0, 0f, false, true);
        }
    }

    internal void PlayBackwards()
    {
        if (Killed || Parent is not null)
        {
            return;
        }

        // Changes only on a real turn, so asking again for the same direction does not cut a
        // running step short.
        Epoch += Backwards ? 0 : 1;
        Backwards = true;
        // A tween that never started has nothing to rewind and stays still.
        Playing = Started;
    }

    internal void PlayForward()
    {
        if (Killed || Parent is not null)
        {
            return;
        }

        Epoch += Backwards ? 1 : 0;
        Backwards = false;
        // A completed tween has nowhere to go forward; it takes Restart or a backwards play to
        // move it.
        Playing = !Completed;
    }

    internal void Play()
    {
        if (Killed || Parent is not null)
        {
            return;
        }

        Playing = Backwards ? Started : !Completed;
    }

    /// <summary>Positions a step of a sequence at <paramref name="u"/> seconds into its span.</summary>
    internal void EvaluateNested(float u, bool forward, bool silent)
    {
        if (u == LastU || Killed)
        {
            return;
        }

        LastU = u;
        // Position after the step's own delay. Below zero the playhead is before the step, so a
        // started step is held at its start value and an unstarted one is left alone.
        var q = u - Delay;
        if (q < 0f)
        {
            if (Started)
            {
                ApplyFraction(0, 0f, forward, silent);
                Completed = false;
            }

            return;
        }

        if (!Started)
        {
            Started = true;
            Startup();
            if (!silent)
            {
                Fire(StartCallback, "start");
            }
        }

        // An endless step counts as one loop inside a sequence.
        var loops = Math.Max(Loops, 1);
        long index;
        float fraction;
        if (Duration <= 0f)
        {
            index = loops - 1;
            fraction = 1f;
        }
        else
        {
            // With Duration 2 and 3 loops, q = 5 gives index 2 and fraction 0.5. At q = 6 the
            // index is capped at 2 and the fraction is 1, so the exact end stays in the last loop
            // and does not wrap to a new one.
            index = Math.Min((long)(q / Duration), loops - 1);
            fraction = Math.Clamp((q - index * Duration) / Duration, 0f, 1f);
        }

        if (index != LastLoopIndex)
        {
            OnLoopWrapped(index > LastLoopIndex);
        }

        ApplyFraction(index, fraction, forward, silent);
        var atEnd = u >= SeqSpan;
        if (!silent)
        {
            Fire(UpdateCallback, "update");
            // Fires when a later loop is entered or the last one ends. A jump over several loops
            // gives one callback.
            if (forward && (index > LastLoopIndex || (atEnd && !Completed)))
            {
                Fire(StepCallback, "step");
            }
        }

        LastLoopIndex = index;
        // Guarded by Completed so that staying past the end does not fire it again.
        if (atEnd && forward && !Completed)
        {
            Completed = true;
            if (!silent)
            {
                Fire(CompleteCallback, "complete");
            }

            Completion?.TrySetResult(true);
        }
        else if (!atEnd)
        {
            // Moving back inside the span rearms completion for the next forward pass.
            Completed = false;
        }
    }

    /// <summary>
    /// An exception from user code is logged and goes no further, so the tween's state stays
    /// consistent. Callers must still check afterwards whether the callback killed or reset the
    /// node.
    /// </summary>
    internal void Fire(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween " + Describe() + ": " + what + " callback failed");
        }
    }

    private bool StartUp(int epoch)
    {
        Started = true;
        Startup();
        if (Loops < 0 && Duration <= 0f)
        {
            // An endless loop of nothing would spin forever; it plays once.
            Loops = 1;
        }

        Fire(StartCallback, "start");
        return !Killed && Playing && !Backwards && Epoch == epoch;
    }

    /// <summary>
    /// Unlike StartUp, only a kill stops it, because a paused or reversed tween can still be
    /// completed.
    /// </summary>
    private bool StartUpForComplete()
    {
        Started = true;
        Startup();
        if (Loops < 0 && Duration <= 0f)
        {
            Loops = 1;
        }

        Fire(StartCallback, "start");
        return !Killed;
    }

    private void StepForward(float dt, int epoch)
    {
        var last = LastLoop;
        if (Duration <= 0f)
        {
            // Without a duration all loops pass at once, so it goes straight to the last index,
            // which gives a yoyo its correct final side.
            CompletedLoops = last;
            LoopTime = 0f;
            ApplyFraction(CompletedLoops, 1f, true, false);
            EndOfLastLoop(epoch);
            return;
        }

        LoopTime += dt;
        if (LoopTime < Duration)
        {
            ApplyFraction(CompletedLoops, LoopTime / Duration, true, false);
            Fire(UpdateCallback, "update");
            return;
        }

        // Writes the exact end of this loop before moving on, even when the frame overshoots it.
        ApplyFraction(CompletedLoops, 1f, true, false);
        if (Interrupted(epoch))
        {
            return;
        }

        if (CompletedLoops >= last)
        {
            LoopTime = Duration;
            EndOfLastLoop(epoch);
            return;
        }

        // Splits the overshoot into whole loops and a rest. With Duration 2 and LoopTime 7 in loop
        // 0, over is 5, skipped is 2, next is 3 and the new LoopTime is 1.
        double over = LoopTime - Duration;
        var skipped = (long)(over / Duration);
        var next = CompletedLoops + 1 + skipped;
        // One callback per frame, however many loops were skipped.
        Fire(StepCallback, "step");
        if (Interrupted(epoch))
        {
            return;
        }

        // The negative test catches a loop index that wrapped past the largest long; it ends the
        // tween as if the last loop had been passed.
        if (next > last || next < 0)
        {
            CompletedLoops = last;
            LoopTime = Duration;
            ApplyFraction(last, 1f, true, true);
            EndOfLastLoop(epoch);
            return;
        }

        CompletedLoops = next;
        LoopTime = (float)(over - skipped * (double)Duration);
        // Rounding to float can land on Duration, which belongs to the next loop, so it falls back
        // to 0.
        if (LoopTime >= Duration || LoopTime < 0f)
        {
            LoopTime = 0f;
        }

        OnLoopWrapped(true);
        ApplyFraction(CompletedLoops, LoopTime / Duration, true, false);
        Fire(UpdateCallback, "update");
    }

    /// <summary>
    /// Ends the final loop in a fixed order: update, step, then complete. A kill or reset from one
    /// callback cancels those after it.
    /// </summary>
    private void EndOfLastLoop(int epoch)
    {
        Fire(UpdateCallback, "update");
        if (Interrupted(epoch))
        {
            return;
        }

        Fire(StepCallback, "step");
        if (!Interrupted(epoch))
        {
            Finish();
        }
    }

    private void StepBackward(float dt, int epoch)
    {
        if (!Started)
        {
            Playing = false;
            return;
        }

        // Moving off the end makes the tween count as unfinished, so it can complete again later.
        Completed = false;
        if (Duration <= 0f)
        {
            CompletedLoops = 0;
            LoopTime = 0f;
            ApplyFraction(0, 0f, false, false);
            Fire(UpdateCallback, "update");
            Playing = false;
            return;
        }

        LoopTime -= dt;
        if (LoopTime > 0f)
        {
            ApplyFraction(CompletedLoops, LoopTime / Duration, false, false);
            Fire(UpdateCallback, "update");
            return;
        }

        ApplyFraction(CompletedLoops, 0f, false, false);
        if (Interrupted(epoch))
        {
            return;
        }

        double under = -LoopTime;
        // With Duration 2, loop 3, LoopTime 1 and a dt of 4, under is 3 and back is 2, which lands
        // in loop 1 with LoopTime 2 - (3 - 2) = 1.
        var back = 1 + (long)(under / Duration);
        if (CompletedLoops - back < 0)
        {
            // In loop 0 the start was already written above; from a later loop the target must
            // still jump to it.
            if (CompletedLoops > 0)
            {
                CompletedLoops = 0;
                OnLoopWrapped(false);
                ApplyFraction(0, 0f, false, true);
            }

            // Rewound to the very start: the tween stays alive, paused there.
            LoopTime = 0f;
            Fire(UpdateCallback, "update");
            Playing = false;
            return;
        }

        CompletedLoops -= back;
        LoopTime = (float)(Duration - (under - (back - 1) * (double)Duration));
        if (LoopTime > Duration || LoopTime < 0f)
        {
            LoopTime = Duration;
        }

        OnLoopWrapped(false);
        ApplyFraction(CompletedLoops, LoopTime / Duration, false, false);
        Fire(UpdateCallback, "update");
    }

    private void Finish()
    {
        // Both flags are set before the callback, so a Restart made inside it is not overwritten.
        Completed = true;
        Playing = false;
        Fire(CompleteCallback, "complete");
        Completion?.TrySetResult(true);
        // A completion callback that restarted the tween keeps it alive.
        if (AutoKill && !Killed && Completed)
        {
            KillInternal();
        }
    }

    /// <summary>
    /// Pausing does not count: a tween paused in a callback still finishes its current step.
    /// </summary>
    private bool Interrupted(int epoch) => Killed || Epoch != epoch;

    private void UnhookLink()
    {
        if (Link is not null && _linkHandler is not null)
        {
            Link.RemoveDestroyLink(_linkHandler);
        }

        Link = null;
    }

    private void OnLinkDestroyed(SceneObject destroyed)
    {
        // Only a root dies with its linked object. A step's own link does not end it, since its
        // sequence decides when it goes.
        if (Parent is null)
        {
            KillInternal();
        }
    }
}
