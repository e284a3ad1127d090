namespace Engine.Scenes;

/// <summary>Which frame a position or rotation is read and written in.</summary>
public enum Space
{
    /// <summary>World coordinates.</summary>
    World = 0,

    /// <summary>Coordinates relative to the parent.</summary>
    Local = 1,
}
