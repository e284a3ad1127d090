using Engine.Scenes;

namespace World;

/// <summary>The level's roads and ground, set in the level scene.</summary>
public sealed class WorldElementsProvider : Component
{
    [Authored]
    private Road[] _roads = [];

    [Authored]
    private Transform? _ground;

    /// <summary>Sets the roads and the ground (scenes are built in code).</summary>
    public void Setup(Road[] roads, Transform? ground)
    {
        _roads = roads;
        _ground = ground;
    }

    public Road[] GetRoads() => _roads;

    /// <summary>World y of the ground; 0 when the scene set no ground.</summary>
    public float GetGroundYOffset() => _ground is null ? 0f : _ground.Position.Y;
}
