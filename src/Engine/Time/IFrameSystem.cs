namespace Engine.Time;

/// <summary>A piece of an engine module that runs at one stage of every frame.</summary>
public interface IFrameSystem
{
    void Run(EngineLoop loop, FrameStage stage);
}
