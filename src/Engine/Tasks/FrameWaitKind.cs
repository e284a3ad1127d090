namespace Engine.Tasks;

/// <summary>What an awaited frame wait waits for.</summary>
internal enum FrameWaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Until,
    While,
    PhysicsStep,
    SceneLoad,
}
