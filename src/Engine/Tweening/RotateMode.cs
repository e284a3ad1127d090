namespace Engine.Tweening;

/// <summary>How a rotation tween travels to its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation.</summary>
    Shortest,

    /// <summary>Angle by angle from the current Euler angles to the given ones, so turns past 360 degrees happen.</summary>
    FullTurn,
}
