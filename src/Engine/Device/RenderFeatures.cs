using Engine.Time;

namespace Engine.Device;

/// <summary>Scene-wide render settings that are flags on this platform: the skybox material's name, or none.</summary>
public sealed class RenderFeatures : IEngineModule
{
    public const string DefaultSkybox = "Sky";

    public string? Skybox { get; set; } = DefaultSkybox;

    public void Attach(EngineLoop loop)
    {
    }
}
