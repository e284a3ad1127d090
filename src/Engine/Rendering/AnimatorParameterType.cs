namespace Engine.Rendering;

/// <summary>Kinds of animator parameters: a trigger stays set until a transition uses it.</summary>
public enum AnimatorParameterType
{
    Float,
    Bool,
    Trigger,
}
