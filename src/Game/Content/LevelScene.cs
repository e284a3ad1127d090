using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Installers;
using StaticData;

namespace Game.Content;

/// <summary>A level scene: its installers and a placeholder ground until the level's own objects are built.</summary>
internal static class LevelScene
{
    public const int Count = 5;

    private static readonly Color[] GroundColors =
    [
        new(0.38f, 0.6f, 0.3f),
        new(0.62f, 0.55f, 0.32f),
        new(0.45f, 0.5f, 0.58f),
        new(0.7f, 0.72f, 0.78f),
        new(0.55f, 0.35f, 0.3f),
    ];

    public static string Name(int number) => "Level" + number;

    public static void Build(InjectionScope scope, int number)
    {
        var camera = SceneViews.AddCamera(scope, new Color(0.55f, 0.78f, 0.98f));
        var ground = GroundColors[(number - 1) % GroundColors.Length];
        var groundTop = -camera.OrthographicSize * 0.45f;
        SceneViews.AddBox(scope, "Ground", new Vector2(0f, groundTop - 10f), new Vector2(40f, 20f), ground, 0);
        SceneViews.AddBox(scope, "Road", new Vector2(0f, groundTop - 0.15f), new Vector2(40f, 0.3f), new Color(0.6f, 0.48f, 0.35f), 1);
        SceneViews.AddLabel(scope, "SceneName", "Level scene " + number, new Vector2(0f, camera.OrthographicSize * 0.7f), 0.6f, new Color(0.16f, 0.2f, 0.35f));
        scope.AddInstaller(new GameplayInstaller());
        scope.AddInstaller(new StaticDataInstaller());
    }
}
