namespace Engine.Tasks;

/// <summary>What a routine waits for between two of its steps.</summary>
internal enum RoutineWaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    PhysicsStep,
    Routine,
    Polled,
    Task,
    SceneLoad,
}
