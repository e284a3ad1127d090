namespace Engine.Time;

/// <summary>A piece of an engine module that runs at one stage of every frame.</summary>
public interface IFrameSystem
{
    /// <summary>Does the system's work for <paramref name="stage"/> of the current frame.</summary>
    void Run(EngineLoop loop, FrameStage stage);
}
