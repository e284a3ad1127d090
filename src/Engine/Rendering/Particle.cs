using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One live particle: position (relative to the emitter unless it simulates in world space), motion and age.</summary>
public struct Particle
{
    /// <summary>Position: in the world, or relative to the emitter when it simulates locally.</summary>
    public Vector2 Position;
    /// <summary>Units per second.</summary>
    public Vector2 Velocity;
    /// <summary>Seconds since the particle was born.</summary>
    public float Age;
    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;
    /// <summary>Diameter at birth, in world units.</summary>
    public float StartSize;
    /// <summary>Colour at birth.</summary>
    public Color StartColor;

    /// <summary>Age as a fraction of the lifetime, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? MathF.Min(1f, Age / Lifetime) : 1f;
}
