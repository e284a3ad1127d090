using Engine.Scenes;

namespace Engine.Device;

/// <summary>
/// A post-processing volume: enabled or not, with its profile of effects. Post-processing is a set of plain flags on
/// this platform; a host may read them.
/// </summary>
public sealed class PostProcessVolume : Component
{
    public PostProcessProfile Profile = new();
}
