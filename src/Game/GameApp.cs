using Engine.Injection;
using Engine.Time;
using Game.Content;
using Korvex.Features.RatePopup;
using Korvex.SceneFader;

namespace Game;

/// <summary>The game on an engine loop: the project-wide objects, the scene build list, and the boot scene's load.</summary>
public sealed class GameApp
{
    private GameApp(EngineLoop loop) => Loop = loop;

    public EngineLoop Loop { get; }

    /// <summary>The container scope of the scene built last (the boot scene, then each level scene).</summary>
    public InjectionScope? SceneScope { get; private set; }

    /// <summary>Registers the game on <paramref name="loop"/> and asks for the boot scene; it loads at the end of the next frame.</summary>
    public static GameApp Start(EngineLoop loop)
    {
        var app = new GameApp(loop);
        // The service kit starts before the first scene, on its own persistent object.
        loop.MakeCurrent();
        PellwickConfig.init();
        Korvex.Helpers.SafeArea.Refresh();
        ContentTypes.Register(loop.Assets);
        ContentIcons.Register(loop.Assets);
        GameLayers.Register(loop.GetModule<Engine.Physics.PhysicsWorld>().Layers);
        EnemyLayers.Register(loop);
        ProjectileGround.Register(loop);
        EnemyTemplates.Register(loop.Assets);
        TowerTemplates.Register(loop.Assets);
        CameraTemplates.Register(loop.Assets);
        RatePopupTemplates.Register(loop.Assets);
        loop.Scenes.SceneLoaded += app.OnFirstSceneLoaded;
        FighterTemplates.Register(loop.Assets);
        var project = loop.GetModule<ProjectScope>();
        project.Configure(scope => ProjectContent.Build(scope, loop));
        project.AddScene(BootScene.Name, scope => app.Build(scope, BootScene.Build));
        project.AddScene(EmptyScene.Name, scope => app.Build(scope, EmptyScene.Build));
        for (var number = 1; number <= LevelScene.Count; number++)
        {
            var level = number;
            project.AddScene(LevelScene.Name(level), scope => app.Build(scope, s => LevelScene.Build(s, level)));
        }

        loop.Scenes.LoadSceneAsync(0);
        return app;
    }

    /// <summary>
    /// Reloads the current level behind the fader, as a restart button would, unless a load or its reveal is still
    /// under way; true when the reload started.
    /// </summary>
    public bool TryReloadCurrentLevel()
    {
        var project = Loop.GetModule<ProjectScope>();
        if (!project.IsBuilt || project.Container.Resolve<SceneFaderController>().Shown)
        {
            return false;
        }

        project.Container.Resolve<GameProgressController>().ToCurrentLevel();
        return true;
    }

    /// <summary>
    /// Presses the meta screen's start in place of a player (scripted runs): enters the battle of the level on screen
    /// once it is revealed; false while there is none yet.
    /// </summary>
    public bool TryStartBattle()
    {
        if (!IsLevelInteractive)
        {
            return false;
        }

        SceneScope!.Container.Resolve<Korvex.StateMachine.GameplayStateMachine>().Enter<Korvex.StateMachine.GameplayBattleState>();
        return true;
    }

    /// <summary>A level scene is built and revealed, so the player can use it (at boot: its meta screen).</summary>
    public bool IsLevelInteractive
    {
        get
        {
            var project = Loop.GetModule<ProjectScope>();
            if (!project.IsBuilt || project.Container.Resolve<SceneFaderController>().Shown)
            {
                return false;
            }

            // A level that damaged content kept from being built stands behind its message, never interactive.
            return SceneScope?.Container is { IsBuilt: true, IsDisposed: false } level
                && level.HasBinding<Korvex.StateMachine.GameplayStateMachine>()
                && (!level.HasBinding<Bootstrapper.GameplayLoader>() || level.Resolve<Bootstrapper.GameplayLoader>().IsBuilt);
        }
    }

    // The start hooks that run once the first scene is there.
    private void OnFirstSceneLoaded(Engine.Scenes.Scene scene)
    {
        Loop.Scenes.SceneLoaded -= OnFirstSceneLoaded;
        RatePopupController.Initialize();
        RatePopupAutoShower.Initialize();
    }

    private void Build(InjectionScope scope, Action<InjectionScope> build)
    {
        SceneScope = scope;
        build(scope);
    }
}
