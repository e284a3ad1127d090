namespace Engine.Device;

/// <summary>How a light casts shadows.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
