/*
 * Checks the order in which project and scene scopes inject, create, initialize, start and dispose
 * their objects. The helper classes write a line to a shared Journal as their hooks run, and the
 * tests compare the whole list, so a swapped step shows as a wrong sequence. NewGame registers two
 * scenes under a project scope that binds the Journal; a test then loads a scene by index and
 * resolves the Journal from the project container. Because the Journal lives in the project
 * container, lines written before and after a scene change end up in one list.
 */
using Engine.Injection;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Injection;

public sealed class ScopeTests
{
    public sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    /// <summary>Stands in for a project-wide scene component such as the input system.</summary>
    public sealed class ProjectThing : Component
    {
        /// <summary>
        /// Must be filled before OnCreate, which dereferences it without a null check; a create
        /// that ran before injection would throw.
        /// </summary>
        [Inject]
        public Journal? Journal;

        protected override void OnCreate() => Journal!.Lines.Add("project-thing:create");
    }

    /// <summary>A scene component wired through Construct.</summary>
    public sealed class SceneThing : Component
    {
        private Journal? _journal;

        /// <summary>
        /// ProjectThing is asked for and then dropped: the parameter alone makes the scene
        /// container find a binding that its parent holds.
        /// </summary>
        [Inject]
        public void Construct(Journal journal, ProjectThing projectThing)
        {
            _journal = journal;
            _ = projectThing;
            journal.Lines.Add("scene-thing:construct");
        }

        protected override void OnCreate() => _journal!.Lines.Add("scene-thing:create");

        protected override void OnStart() => _journal!.Lines.Add("scene-thing:start");
    }

    /// <summary>The scene's entry point: made at once, initialized after the scene's components were created.</summary>
    public sealed class Loader : IInitializable, IDisposable
    {
        private readonly Journal _journal;

        /// <summary>
        /// Taking SceneThing as a parameter forces the component to be constructed first, so
        /// "scene-thing:construct" has to come before "loader:new".
        /// </summary>
        public Loader(Journal journal, SceneThing sceneThing)
        {
            _journal = journal;
            _ = sceneThing;
            journal.Lines.Add("loader:new");
        }

        public void Initialize() => _journal.Lines.Add("loader:init");

        public void Dispose() => _journal.Lines.Add("loader:dispose");
    }

    /// <summary>Takes a scene component that comes later in the hierarchy and reads it during Construct.</summary>
    public sealed class EarlyUser : Component
    {
        public bool LaterWasReady;

        /// <summary>
        /// Records whether the other component already had its own injected field at the moment it
        /// was passed in.
        /// </summary>
        [Inject]
        public void Construct(ProjectThing later) => LaterWasReady = later.Journal is not null;
    }

    private sealed class ProjectInstaller(ProjectThing thing) : Installer
    {
        public override void InstallBindings(Container container)
        {
            container.BindSelf<Journal>();
            container.Bind<ProjectThing>().ToInstance(thing);
        }
    }

    private sealed class LevelInstaller(SceneThing thing) : Installer
    {
        public override void InstallBindings(Container container)
        {
            container.Bind<SceneThing>().ToInstance(thing);
            // No test resolves Loader, so creation at once is what brings it to life. Binding its
            // interfaces as well lets the container reach Initialize and Dispose.
            container.BindSelfAndInterfaces<Loader>().CreateAtOnce();
        }
    }

    private static EngineLoop NewGame(List<Container> sceneContainers)
    {
        var loop = new EngineLoop();
        var project = loop.GetModule<ProjectScope>();
        project.Configure(scope =>
        {
            // The component has to exist before the installer, which binds this very instance
            // rather than letting the container make one.
            var thing = scope.CreateObject("Input").AddComponent<ProjectThing>();
            scope.AddInstaller(new ProjectInstaller(thing));
        });
        for (var i = 0; i < 2; i++)
        {
            project.AddScene("Level" + i, scope =>
            {
                var thing = scope.CreateObject("Thing").AddComponent<SceneThing>();
                scope.AddInstaller(new LevelInstaller(thing));
                // Kept so that tests can check Parent and IsDisposed later, when the scene that
                // owns the container may be gone.
                sceneContainers.Add(scope.Container);
            });
        }

        return loop;
    }

    [Fact]
    public void Scene_build_injects_then_creates_then_initializes_and_starts_next_frame()
    {
        var containers = new List<Container>();
        var loop = NewGame(containers);

        loop.Scenes.LoadSceneImmediate(0);
        var journal = loop.GetModule<ProjectScope>().Container.Resolve<Journal>();
        Assert.Equal(
            ["project-thing:create", "scene-thing:construct", "loader:new", "scene-thing:create", "loader:init"],
            journal.Lines);

        // OnStart is missing from the list above because it waits for the first tick after the
        // load.
        loop.Tick(1f / 60f);
        Assert.Equal("scene-thing:start", journal.Lines[^1]);
        Assert.Same(loop.GetModule<ProjectScope>().Container, containers[0].Parent);
    }

    [Fact]
    public void Loading_another_scene_disposes_the_old_scene_container_and_keeps_the_project_one()
    {
        var containers = new List<Container>();
        var loop = NewGame(containers);
        loop.Scenes.LoadSceneImmediate(0);
        var project = loop.GetModule<ProjectScope>();
        var journal = project.Container.Resolve<Journal>();
        var projectThing = project.Container.Resolve<ProjectThing>();
        // Drops the lines of the first load, so the list below holds just what the scene change
        // causes.
        journal.Lines.Clear();

        loop.Scenes.LoadSceneImmediate(1);

        Assert.True(containers[0].IsDisposed);
        Assert.False(containers[1].IsDisposed);
        // The old loader is disposed before anything of the new scene is constructed. No
        // "project-thing:create" appears, so the project scope was not built again, and no start
        // line, since no tick has run.
        Assert.Equal(["loader:dispose", "scene-thing:construct", "loader:new", "scene-thing:create", "loader:init"], journal.Lines);
        Assert.True(projectThing.IsAlive);
        Assert.Same(projectThing, project.Container.Resolve<ProjectThing>());
        Assert.Contains(projectThing.Transform.Root.SceneObject, loop.Scenes.PersistentScene.RootObjects);
    }

    [Fact]
    public void An_instance_bound_component_is_injected_before_it_is_handed_out()
    {
        var loop = new EngineLoop();
        var scope = loop.GetModule<ProjectScope>().CreateSceneScope();
        // Early is created before Later on purpose: its Construct asks for a component whose own
        // turn in the hierarchy has not come yet.
        var early = scope.CreateObject("Early").AddComponent<EarlyUser>();
        var later = scope.CreateObject("Later").AddComponent<ProjectThing>();
        scope.AddInstaller(new ProjectInstaller(later));

        scope.Run();

        Assert.True(early.LaterWasReady);
        // One line means OnCreate ran once, even though Later was injected ahead of its turn for
        // Early.
        Assert.Single(later.Journal!.Lines);
    }

    [Fact]
    public void The_project_container_is_disposed_when_the_run_ends()
    {
        var loop = new EngineLoop();
        var project = loop.GetModule<ProjectScope>();
        var container = project.Container;
        Assert.True(project.IsBuilt);

        loop.Quit();

        Assert.True(container.IsDisposed);
    }
}
