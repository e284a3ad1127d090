namespace Engine.Time;

/// <summary>A subsystem created once per loop (routines, tweens, physics, UI) that hooks itself into the frame stages.</summary>
public interface IEngineModule
{
    /// <summary>Called once, right after the module is created for <paramref name="loop"/>.</summary>
    void Attach(EngineLoop loop);
}
