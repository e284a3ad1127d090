using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// Fluent settings and controls shared by tweens and sequences: <c>t.SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(...)</c>.
/// Every call on a dead handle does nothing. Steps placed in a sequence play under it: pause, play, restart, complete
/// and kill act on the outermost sequence only. Settings are read when a tween starts; set a step's before placing it.
/// </summary>
public static class TweenSettingExtensions
{
    /// <summary>Waits <paramref name="delay"/> seconds before starting (read once, when it would start).</summary>
    public static T SetDelay<T>(this T handle, float delay)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            if (float.IsFinite(delay) && delay >= 0f)
            {
                node.Delay = delay;
            }
            else
            {
                Log.Warning("Tween " + node.Describe() + ": delay " + delay + " is not a finite non-negative number; using 0.");
                node.Delay = 0f;
            }
        }

        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1: endless) of the given kind.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType loopType = LoopType.Restart)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            if (loops < -1)
            {
                Log.Warning("Tween " + node.Describe() + ": loop count " + loops + " is negative; it plays once.");
                loops = 1;
            }

            node.Loops = loops == 0 ? 1 : loops;
            node.LoopType = loopType;
        }

        return handle;
    }

    /// <summary>Eases the tween with one of the standard eases.</summary>
    public static T SetEase<T>(this T handle, Ease ease)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.Ease = ease;
            node.Curve = null;
            node.EaseFunction = null;
        }

        return handle;
    }

    /// <summary>An ease with the back overshoot (or elastic amplitude) and the elastic period given.</summary>
    public static T SetEase<T>(this T handle, Ease ease, float overshootOrAmplitude, float period = float.NaN)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            handle.SetEase(ease);
            node.Overshoot = overshootOrAmplitude;
            node.Period = period;
        }

        return handle;
    }

    /// <summary>Eases by a curve evaluated at progress 0..1.</summary>
    public static T SetEase<T>(this T handle, AnimationCurve curve)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.Curve = curve;
            node.EaseFunction = null;
        }

        return handle;
    }

    /// <summary>Eases the tween with a function of the elapsed fraction.</summary>
    public static T SetEase<T>(this T handle, EaseFunction ease)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.EaseFunction = ease;
            node.Curve = null;
        }

        return handle;
    }

    /// <summary>Runs on real time (keeps going at time scale 0) instead of scaled game time.</summary>
    public static T SetUnscaledTime<T>(this T handle, bool unscaled = true)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.Unscaled = unscaled;
        }

        return handle;
    }

    /// <summary>With false the tween stays alive after completing, so it can be replayed, until killed.</summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.AutoKill = autoKill;
        }

        return handle;
    }

    /// <summary>Takes the duration given at creation as a speed (units, or degrees, per second).</summary>
    public static T SetSpeedBased<T>(this T handle, bool speedBased = true)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node && !node.Started && node is not SequenceNode)
        {
            if (speedBased && !node.SpeedBased)
            {
                if (node.Duration <= 0f)
                {
                    Log.Warning("Tween " + node.Describe() + ": speed " + node.Duration + " is not positive; it completes at once.");
                }

                node.Speed = node.Duration;
            }
            else if (!speedBased && node.SpeedBased)
            {
                node.Duration = node.Speed;
            }

            node.SpeedBased = speedBased && node.Speed > 0f;
        }

        return handle;
    }

    /// <summary>Kills the tween when <paramref name="sceneObject"/> is destroyed.</summary>
    public static T SetLink<T>(this T handle, SceneObject sceneObject)
        where T : struct, ITweenHandle
    {
        handle.AsTween.Node?.SetLink(sceneObject);
        return handle;
    }

    /// <summary>The object <see cref="TweenModule.Kill"/> finds this tween by.</summary>
    public static T SetTarget<T>(this T handle, object target)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.Target = target;
        }

        return handle;
    }

    /// <summary>The id <see cref="TweenModule.KillById"/> finds this tween by.</summary>
    public static T SetId<T>(this T handle, object id)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.Id = id;
        }

        return handle;
    }

    /// <summary>Called once, when the tween starts (after its delay, once its start values are read).</summary>
    public static T OnStart<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.StartCallback = callback;
        }

        return handle;
    }

    /// <summary>Called after every update of the value.</summary>
    public static T OnUpdate<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.UpdateCallback = callback;
        }

        return handle;
    }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.StepCallback = callback;
        }

        return handle;
    }

    /// <summary>Called when the last loop ends or on <see cref="Complete{T}"/>; null clears it.</summary>
    public static T OnComplete<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.CompleteCallback = callback;
        }

        return handle;
    }

    /// <summary>Called when the tween dies, by kill or by completion with auto-kill.</summary>
    public static T OnKill<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.KillCallback = callback;
        }

        return handle;
    }

    /// <summary>Pauses the tween where it is.</summary>
    public static T Pause<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { Parent: null } node)
        {
            node.Playing = false;
        }

        return handle;
    }

    /// <summary>Resumes in the current direction.</summary>
    public static T Play<T>(this T handle)
        where T : struct, ITweenHandle
    {
        handle.AsTween.Node?.Play();
        return handle;
    }

    /// <summary>Plays the tween forwards from where it is.</summary>
    public static T PlayForward<T>(this T handle)
        where T : struct, ITweenHandle
    {
        handle.AsTween.Node?.PlayForward();
        return handle;
    }

    /// <summary>Plays towards the start; reaching it pauses the tween there (it stays alive).</summary>
    public static T PlayBackwards<T>(this T handle)
        where T : struct, ITweenHandle
    {
        handle.AsTween.Node?.PlayBackwards();
        return handle;
    }

    /// <summary>Pauses a playing tween, plays a paused one.</summary>
    public static T TogglePause<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { Parent: null } node)
        {
            if (node.Playing)
            {
                node.Playing = false;
            }
            else
            {
                node.Play();
            }
        }

        return handle;
    }

    /// <summary>Back to the start values, delay included, and playing forward.</summary>
    public static T Restart<T>(this T handle)
        where T : struct, ITweenHandle
    {
        handle.AsTween.Node?.Restart();
        return handle;
    }

    /// <summary>
    /// Jumps to the end of the last loop at once (whatever the direction) and fires the completion callback, but no
    /// callback of the steps inside; an endless tween ends at the end of its current loop.
    /// </summary>
    public static void Complete<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is { } node)
        {
            node.CompleteNow();
        }
    }

    /// <summary>Kills the tween where it is (or, with <paramref name="complete"/>, after completing it).</summary>
    public static void Kill<T>(this T handle, bool complete = false)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is not { Parent: null } node)
        {
            return;
        }

        if (complete)
        {
            node.CompleteNow();
        }

        node.KillInternal();
    }

    /// <summary>A task that ends when the tween completes (true) or is killed first (false).</summary>
    public static Task<bool> AsTask<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (handle.AsTween.Node is not { } node)
        {
            return Task.FromResult(false);
        }

        if (node.Completed)
        {
            return Task.FromResult(true);
        }

        // Continuations run inside the tween update that ends it, on the main thread.
        node.Completion ??= new TaskCompletionSource<bool>(TaskCreationOptions.None);
        return node.Completion.Task;
    }
}
