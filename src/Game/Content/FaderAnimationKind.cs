namespace Game.Content;

/// <summary>The scene fader animations the project objects can be built with.</summary>
public enum FaderAnimationKind
{
    BlackScreen,
    Circle,
    Cloud,
    LogosScale,
    Scrolling,
    UpToDown,
    Wave,
    WaveSquare,
    RandomSquare,
}
