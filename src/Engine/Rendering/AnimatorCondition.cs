namespace Engine.Rendering;

/// <summary>One test of a transition: parameter <see cref="Parameter"/> compared by <see cref="Mode"/>.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
