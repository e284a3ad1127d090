using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Utils.Extensions;

public static partial class UExtensions
{
    /// <summary>Stops the routine in the slot if there is one, stores <paramref name="next"/> in it and starts it.</summary>
    public static void SetCoroutine(this Component behaviour, ref IEnumerator? slot, IEnumerator next)
    {
        if (slot is not null)
        {
            behaviour.StopRoutine(slot);
        }

        slot = next;
        behaviour.StartRoutine(next);
    }

    /// <summary>Stops the slot's routine if any, starts <paramref name="next"/> and stores its handle.</summary>
    public static void SetCoroutine(this Component behaviour, ref Routine? slot, IEnumerator next)
    {
        if (slot is not null)
        {
            behaviour.StopRoutine(slot);
        }

        slot = behaviour.StartRoutine(next);
    }

    /// <summary>Stops the slot's routine if any and stores the given handle; starts nothing.</summary>
    public static void SetCoroutine(this Component behaviour, ref Routine? slot, Routine next)
    {
        if (slot is not null)
        {
            behaviour.StopRoutine(slot);
        }

        slot = next;
    }

    /// <summary>When the slot holds a routine: stops it and clears the slot.</summary>
    public static void SafeStopCoroutine(this Component behaviour, ref IEnumerator? slot)
    {
        if (slot is null)
        {
            return;
        }

        behaviour.StopRoutine(slot);
        slot = null;
    }

    /// <summary>When the slot holds a routine: stops it and clears the slot.</summary>
    public static void SafeStopCoroutine(this Component behaviour, ref Routine? slot)
    {
        if (slot is null)
        {
            return;
        }

        behaviour.StopRoutine(slot);
        slot = null;
    }
}
