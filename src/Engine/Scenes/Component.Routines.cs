using System.Collections;
using Engine.Logging;
using Engine.Tasks;

namespace Engine.Scenes;

/// <summary>Routines run by this component and the token of its life.</summary>
public abstract partial class Component
{
    private List<Routine>? _routines;
    private CancellationTokenSource? _destroyCancellation;

    /// <summary>Cancelled when this component (or its object) is destroyed.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed)
            {
                return new CancellationToken(true);
            }

            _destroyCancellation ??= new CancellationTokenSource();
            return _destroyCancellation.Token;
        }
    }

    /// <summary>Number of routines running on this component.</summary>
    public int RunningRoutineCount => _routines?.Count ?? 0;

    /// <summary>
    /// Starts <paramref name="routine"/> on this component: its first step runs now, inside this call; later steps
    /// run in the routine stage of later frames (or the physics step) as its waits ask. Starting an enumerator that
    /// was stopped continues it where it stopped. On an inactive or destroyed object nothing runs and the returned
    /// handle is already done.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (SceneObject is null)
        {
            Log.Warning(GetType().Name + ": cannot start a routine on a component that belongs to no object.");
            return Routine.NotStarted(this, routine);
        }

        if (!IsAlive || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning(Describe() + ": routine not started, the object is inactive or destroyed.");
            return Routine.NotStarted(this, routine);
        }

        var handle = new Routine(this, routine, Loop.GetModule<RoutineScheduler>());
        (_routines ??= new List<Routine>()).Add(handle);
        handle.Begin();
        return handle;
    }

    /// <summary>
    /// Starts <paramref name="routine"/> like <see cref="StartRoutine(IEnumerator)"/>, carried by <paramref name="handle"/>
    /// when that is a finished handle of this component, so a routine started again and again (an attack cycle) makes
    /// no new handle. Only for a handle nobody else keeps: a keeper would see the new run. A running handle is left
    /// running and a new one is made.
    /// </summary>
    public Routine RestartRoutine(Routine? handle, IEnumerator routine)
    {
        if (handle is null || handle.Owner != this || !handle.CanBeReused || SceneObject is null || !IsAlive || !SceneObject.ActiveInHierarchy)
        {
            return StartRoutine(routine);
        }

        ArgumentNullException.ThrowIfNull(routine);
        handle.Reuse(routine, Loop.GetModule<RoutineScheduler>());
        (_routines ??= new List<Routine>()).Add(handle);
        handle.Begin();
        return handle;
    }

    /// <summary>Stops a running routine (whichever component runs it); a finished or null handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
        {
            return;
        }

        routine.Owner.ForgetRoutine(routine);
        routine.End();
    }

    /// <summary>Stops the routine of this component that runs <paramref name="routine"/>, if any.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is null || _routines is null)
        {
            return;
        }

        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i].Enumerator == routine)
            {
                StopRoutine(_routines[i]);
                return;
            }
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        var routines = _routines;
        if (routines is null || routines.Count == 0)
        {
            return;
        }

        for (var i = routines.Count - 1; i >= 0; i--)
        {
            var routine = routines[i];
            routines.RemoveAt(i);
            routine.End();
        }
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    private void CancelDestroyToken()
    {
        var source = _destroyCancellation;
        if (source is null)
        {
            return;
        }

        _destroyCancellation = null;
        try
        {
            source.Cancel();
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe() + ": a cancellation callback failed");
        }

        source.Dispose();
    }
}
