using System.Numerics;

namespace Enemies.Spawn;

/// <summary>A spawn place: the road and the world position (its y is the road's).</summary>
public readonly record struct SpawnPointInfo(RoadType Road, Vector3 Position);
