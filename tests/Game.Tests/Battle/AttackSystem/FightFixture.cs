/*
 * Builds the small world that the battle tests run in and advances it frame by frame without a
 * window. The constructor creates the scene objects first, then binds and builds the container
 * around them, and finally injects and configures the pools. Tests add dummies, which go into the
 * same entity registry that the target searchers read, and then call Run to let game time pass.
 * Each dummy keeps a list of the hits it took with their times, and the tests assert on that list.
 */
using System.Numerics;
using AttackSystem.Targeting;
using CameraManagement;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Entities;
using HealthSystems;
using Korvex.StatSystem;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Installers;
using OstrumDev.Pooling.Runtime.Services;
using World;

namespace Game.Tests.Battle.AttackSystem;

/// <summary>A headless level in miniature: a loop, a container with pools, the entity registry and the searcher factory.</summary>
public sealed class FightFixture
{
    /// <summary>
    /// One frame at 60 per second. Run rounds to whole frames, so 0.52 s becomes 31 frames.
    /// </summary>
    public const float Step = 1f / 60f;

    public FightFixture(Action<Container>? bind = null)
    {
        Loop = new EngineLoop();
        // With an orthographic size of 10 the view is 20 units high, and this 540 by 960 screen
        // makes it 20 * 540 / 960 = 11.25 units wide.
        Loop.Screen.SetSize(540, 960);
        var cameraObject = new SceneObject(Loop, "Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 10f;
        var ground = new SceneObject(Loop, "Ground");
        ground.Transform.Position = new Vector3(0f, GroundY, 0f);
        World = new SceneObject(Loop, "World").AddComponent<WorldElementsProvider>();
        World.Setup([], ground.Transform);
        Pools = new SceneObject(Loop, "Pools").AddComponent<PoolService>();
        Container = new Container();
        Container.Install(new PoolInstaller(Pools));
        Container.Bind<ILevelEntitiesProvider>().To<LevelEntitiesProvider>();
        Container.BindSelf<TargetSearchersFactory>();
        Container.Bind<IMainCamera>().ToInstance(new FixedCamera(Camera));
        Container.Bind<WorldElementsProvider>().ToInstance(World);
        // Extra bindings from a test have to go in here, before Build closes the setup.
        bind?.Invoke(Container);
        Container.Build();
        // The pool service was created as a component, outside the container, so its dependencies
        // are injected by hand once the container is built and before it is configured.
        Container.Inject(Pools);
        Pools.Configure(new PoolConfiguration.Builder().Build());
    }

    /// <summary>World y of the level's ground.</summary>
    public const float GroundY = -5f;

    public EngineLoop Loop { get; }

    /// <summary>Looks at the origin, 20 units high.</summary>
    public Camera Camera { get; }

    public WorldElementsProvider World { get; }

    public PoolService Pools { get; }

    public Container Container { get; }

    /// <summary>
    /// Resolved on each access, so the binding must keep returning one registry; otherwise dummies
    /// registered here would be invisible to the searchers.
    /// </summary>
    public ILevelEntitiesProvider Entities => Container.Resolve<ILevelEntitiesProvider>();

    /// <summary>
    /// Each pair becomes its own StatSet around a fresh stat definition that carries only the id.
    /// </summary>
    public static StatsController Stats(params (StatId Id, float Value)[] stats)
    {
        var sets = new List<StatSet>();
        foreach (var (id, value) in stats)
        {
            sets.Add(new StatSet(new StatDataScriptable { Id = id }, value));
        }

        return new StatsController(sets);
    }

    /// <summary>
    /// The same conversion as Stats, for callers that need the raw list instead of a controller.
    /// </summary>
    public static List<StatSet> Sets(params (StatId Id, float Value)[] stats)
    {
        var sets = new List<StatSet>();
        foreach (var (id, value) in stats)
        {
            sets.Add(new StatSet(new StatDataScriptable { Id = id }, value));
        }

        return sets;
    }

    /// <summary>A registered entity of <paramref name="team"/> standing at <paramref name="position"/>.</summary>
    public Dummy AddDummy(EntityTeam team, Vector3 position, float hp = 100f)
    {
        var dummy = new SceneObject(Loop, "Dummy").AddComponent<Dummy>();
        dummy.Transform.Position = position;
        // Team, health and position are set before registration, so the registry receives a
        // complete entity.
        dummy.Init(team, hp);
        Entities.Register(dummy);
        return dummy;
    }

    /// <summary>A registered entity with a box collider, so projectiles meet it.</summary>
    public Dummy AddSolidDummy(EntityTeam team, Vector3 position, float hp = 100f)
    {
        var dummy = AddDummy(team, position, hp);
        dummy.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 1f);
        return dummy;
    }

    /// <summary>Steps whole frames until about <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Loop.RunFrames((int)MathF.Round(seconds / Step), Step);

    private sealed class FixedCamera(Camera camera) : IMainCamera
    {
        public Camera MainCamera { get; } = camera;
    }

    /// <summary>An entity that records the hits it takes.</summary>
    public sealed class Dummy : Component, IEntity
    {
        private readonly HealthComponent _health = new();

        public List<(float Time, DamageData Hit)> Hits { get; } = new();

        public EntityTeam Team { get; private set; }

        public Transform CenterPoint => Transform;

        public IHealth Health => _health;

        public StatsController Stats { get; private set; } = new();

        /// <summary>
        /// Call it once per dummy: each call adds another OnDamaged handler, and a second one would
        /// record every hit twice.
        /// </summary>
        public void Init(EntityTeam team, float hp)
        {
            Team = team;
            // The class name is needed because plain Stats means the property inside Dummy.
            Stats = FightFixture.Stats((StatId.Hp, hp));
            _health.Initialize(Stats);
            // An attack refills its one hit record for the next hit: keep a copy.
            _health.OnDamaged += hit => Hits.Add((Time.Time, new DamageData(hit.Damage, hit.IsCritical, new Vector3(hit.DamagePoint, 0f), new Vector3(hit.Direction, 0f))));
        }
    }
}
