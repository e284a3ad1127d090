using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Features.Timers;

/// <summary>A scene component that runs routines for plain objects.</summary>
public class CoroutineRunner : Component, ICoroutineRunner
{
    /// <inheritdoc/>
    public Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    /// <inheritdoc/>
    public void StopCoroutine(Routine routine) => StopRoutine(routine);

    /// <summary>Stops every routine of this runner.</summary>
    public void Clear() => StopAllRoutines();
}
