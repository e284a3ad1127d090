using System.Collections;
using Engine.Tasks;

namespace OstrumDev.Features.Timers;

/// <summary>Something that runs routines: starts one (its first step inside the call) and stops it.</summary>
public interface ICoroutineRunner
{
    /// <summary>Starts <paramref name="routine"/>; its first step runs inside the call.</summary>
    Routine StartCoroutine(IEnumerator routine);

    /// <summary>Stops <paramref name="routine"/> where it stands.</summary>
    void StopCoroutine(Routine routine);
}
