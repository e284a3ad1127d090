namespace Engine.Physics;

/// <summary>How a force is applied: over the coming step, or all at once as an impulse.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
