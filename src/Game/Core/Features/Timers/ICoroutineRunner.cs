using System.Collections;
using Engine.Tasks;

namespace OstrumDev.Features.Timers;

/// <summary>Something that runs routines: starts one (its first step inside the call) and stops it.</summary>
public interface ICoroutineRunner
{
    Routine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Routine routine);
}
