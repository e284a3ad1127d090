namespace Engine.Tasks;

/// <summary>Yield to resume right after the next physics step (in the after-physics-step stage).</summary>
public sealed class WaitPhysicsStep
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitPhysicsStep Instance = new();
}
