using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>
    /// Starts every routine on <paramref name="behaviour"/> now, in order, and returns an iterator over their handles:
    /// run as a routine it waits for the first, then the second, and so on, while all of them run side by side.
    /// </summary>
    public static IEnumerator WaitAll(this Component behaviour, params IEnumerator[] routines)
    {
        var started = new Routine[routines.Length];
        for (var i = 0; i < routines.Length; i++)
        {
            started[i] = behaviour.StartRoutine(routines[i]);
        }

        return started.GetEnumerator();
    }
}
