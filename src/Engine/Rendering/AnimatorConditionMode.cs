namespace Engine.Rendering;

/// <summary>How a transition tests a parameter: set/true, unset/false, above or below a threshold.</summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
}
