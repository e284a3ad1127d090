using Engine.Scenes;

namespace Engine.Device;

/// <summary>The scene's sun. Lighting is a setting on this platform: a host may read it, nothing is lit by it.</summary>
public sealed class DirectionalLight : Component
{
    public LightShadows Shadows = LightShadows.Soft;
}
