namespace Engine.Rendering;

/// <summary>A named moment of a clip, at a normalized time (0 = start, 1 = end); raised once per pass.</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Name);
