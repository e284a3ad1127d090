using PellwickSpace;

/// <summary>The kit's game id and its start hook, which the app runs before the first scene loads.</summary>
public static class PellwickConfig
{
    /// <summary>The game's id at the studio's services (a build setting, read when the kit starts).</summary>
    public static string gameId = PellwickBuildSettings.DefaultGameId;

    /// <summary>Starts the service kit on the current engine loop.</summary>
    public static void init() => Pellwick.Init();
}
