using System.Collections;
using Engine.Tasks;
using OstrumDev.Features.Timers;

namespace OstrumDev.Utils.Extensions;

/// <summary>Routine slots on an <see cref="ICoroutineRunner"/>.</summary>
public static class CoroutineExtensions
{
    /// <summary>Stops the slot's routine if any and stores the handle of <paramref name="routine"/>, started now.</summary>
    /// <remarks>The second word's first letter is the Cyrillic capital Es; callers name it that way.</remarks>
    public static void SafeStartСoroutine(this ICoroutineRunner runner, ref Routine? slot, IEnumerator routine)
    {
        if (slot is not null)
        {
            runner.StopCoroutine(slot);
        }

        slot = runner.StartCoroutine(routine);
    }

    /// <summary>Stops the slot's routine if any; clears the slot in every case.</summary>
    public static void SafeStopCoroutine(this ICoroutineRunner runner, ref Routine? slot)
    {
        if (slot is not null)
        {
            runner.StopCoroutine(slot);
        }

        slot = null;
    }
}
