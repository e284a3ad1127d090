using Engine.Time;

namespace Bench;

/// <summary>The boot every game bench starts from: the offline service kit, the game, its first level built and settled.</summary>
internal static class BenchGame
{
    public const float Delta = 1f / 60f;

    /// <summary>A fresh folder name under the temporary folder, for a bench's data or content copy.</summary>
    public static string NewTempFolder() => Path.Combine(Path.GetTempPath(), "rk-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts the game on <paramref name="loop"/> and runs until its first level is built, then two seconds more.</summary>
    public static Game.GameApp StartInLevel(EngineLoop loop)
    {
        OfflineServiceKit.Install(loop);
        var app = Game.GameApp.Start(loop);
        loop.RunUntil(() => loop.Scenes.ActiveScene.BuildIndex >= 2 && app.SceneScope?.Container.IsBuilt == true, 600, Delta);
        loop.RunFrames(120, Delta);
        return app;
    }
}
