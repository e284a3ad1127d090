/*
 * Assembles a level in dependency order: camera first, since its size fixes the ground height,
 * then scenery and tower on that ground, then the enemy and projectile ground that need both world
 * and tower or the world alone. The UI follows, and tutorials and settings are attached to its
 * _metaUI. Installers come last, carrying the finished objects into the scope.
 */
using System.Numerics;
using CameraManagement;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Installers;
using OstrumDev.Pooling.Runtime.Installers;
using OstrumDev.Pooling.Runtime.Services;
using StaticData;

namespace Game.Content;

/// <summary>A level scene: its world, background, player tower, cameras and the level installers.</summary>
internal static class LevelScene
{
    /// <summary>
    /// Equals the number of ground colours, so each of these levels has its own.
    /// </summary>
    public const int Count = 5;

    /// <summary>Where the tower stands when the level starts.</summary>
    public const float TowerStartX = -2.6f;

    private static readonly Color[] GroundColors =
    [
        new(0.38f, 0.6f, 0.3f),
        new(0.62f, 0.55f, 0.32f),
        new(0.45f, 0.5f, 0.58f),
        new(0.7f, 0.72f, 0.78f),
        new(0.55f, 0.35f, 0.3f),
    ];

    /// <summary>
    /// Level numbers start at 1, so the first scene is "Level1".
    /// </summary>
    public static string Name(int number) => "Level" + number;

    public static void Build(InjectionScope scope, int number)
    {
        var camera = SceneViews.AddCamera(scope, new Color(0.55f, 0.78f, 0.98f));
        var brain = camera.SceneObject.AddComponent<CameraBrain>();
        // Puts the ground 45% of the camera's half-height below zero; a size of 10 would give
        // -4.5.
        var groundTop = -camera.OrthographicSize * 0.45f;
        var cameras = scope.CreateObject("LevelCameras");
        var cameraService = cameras.AddComponent<LevelCameraService>();
        cameraService.Setup(camera, brain);

        var parallax = LevelBackground.BuildParallax(scope, groundTop);
        // Turns the 1-based number into an index that wraps: 1 gives 0, 5 gives 4 and 6 gives 0
        // again. A number of 0 would give -1 and throw.
        var world = LevelBackground.BuildWorld(scope, groundTop, GroundColors[(number - 1) % GroundColors.Length]);
        var tower = LevelTower.Build(scope, TowerStartX, groundTop);
        LevelEnemyGround.Build(scope, world, tower, TowerTemplates.BlockSize.X);
        ProjectileGround.Build(scope, world);

        // The QA console's win and lose buttons act on this level through it.
        scope.CreateObject("SceneCheatsHelper").AddComponent<SceneCheatsHelper>();

        var worldCanvas = LevelWorldUi.BuildWorldCanvas(scope, camera);
        var ui = LevelUi.Build(scope, camera, number);
        var tutorials = LevelTutorials.Build(scope, ui._metaUI!);
        var settings = SettingsPopup.Build(scope, ui._metaUI!);

        var pools = scope.CreateObject("PoolService").AddComponent<PoolService>();
        // The pool service gets its settings before the installer that carries it is added.
        LevelPoolsConfiguration.ConfigureService(pools, scope.Root.Loop.Assets);
        scope.AddInstaller(new PoolInstaller(pools));
        scope.AddInstaller(new StaticDataInstaller());
        scope.AddInstaller(new GameplayInstaller
        {
            _levelCameraService = cameraService,
            _tower = tower,
            _parallaxSystem = parallax,
            _worldElementsProvider = world,
            _worldCanvas = worldCanvas,
            _tutorialSystem = tutorials,
        });
        scope.AddInstaller(ui);
        scope.AddInstaller(new SettingsPopupInstaller(settings));
    }
}
