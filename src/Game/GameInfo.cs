namespace Game;

/// <summary>Names the game shows about itself.</summary>
public static class GameInfo
{
    public const string Title = "Rolling Keep";

    /// <summary>The app's version text.</summary>
    public const string Version = "1.0.0";
}
