using Enemies;
using Engine.Scenes;

namespace World;

/// <summary>One lane of the level: its kind and where it lies.</summary>
[Serializable]
public class Road
{
    public RoadType RoadType;
    public Transform? RoadTransform;
}
