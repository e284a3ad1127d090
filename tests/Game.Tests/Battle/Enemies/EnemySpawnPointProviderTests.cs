/*
 * Checks where EnemySpawnPointProvider puts enemies, using a real engine loop, camera and three
 * roads. Each test builds a Fixture, may add towers through AddTower, and then compares the points
 * it is given. The x comes from the first tower's gate or from the right screen edge plus an
 * offset, while the y and the road come from a random pick. AssertRandomRoadsAt checks both parts
 * together for the tests that know the expected x.
 */
using System.Numerics;
using CameraManagement;
using Enemies;
using Enemies.Configs;
using Enemies.Spawn;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Entities;
using Game.Content;
using World;

namespace Game.Tests.Battle.Enemies;

/// <summary>Where enemies appear: the first tower's gate while it is on screen, else past the right screen edge.</summary>
public sealed class EnemySpawnPointProviderTests
{
    private sealed class CameraStub(Camera camera) : IMainCamera
    {
        public Camera MainCamera => camera;
    }

    private sealed class Fixture
    {
        public Fixture()
        {
            Loop = new EngineLoop();
            var cameraObject = new SceneObject(Loop, "Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = cameraObject.AddComponent<Camera>();
            Camera.OrthographicSize = 5f;
            var world = new SceneObject(Loop, "World").AddComponent<WorldElementsProvider>();
            var roads = new Road[3];
            for (var i = 0; i < roads.Length; i++)
            {
                var road = new SceneObject(Loop, "Road" + i);
                // Road i lies at y = -1 - i and has the type number i + 1, so a road's y is its
                // negated type number: i = 2 gives type 3 at y = -3. AssertRandomRoadsAt relies on
                // this to work out the y from the road alone.
                road.Transform.Position = new Vector3(0f, -1f - i, 0f);
                roads[i] = new Road { RoadType = (RoadType)(i + 1), RoadTransform = road.Transform };
            }

            world.Setup(roads, null);
            // Only the x part, 1.5, shows up in the expected points; their y is exactly the
            // road's, without the 0.25.
            Data.SpawnSystemData.ScreeSpawnOffset = new Vector2(1.5f, 0.25f);
            Provider = new EnemySpawnPointProvider(Data, new CameraStub(Camera), Entities, world);
            // Runs before any AddTower call, so towers registered later must still be found.
            Provider.Initialize();
        }

        public EngineLoop Loop { get; }

        public Camera Camera { get; }

        public EnemyFixture.EnemyDataStub Data { get; } = new();

        public LevelEntitiesProvider Entities { get; } = new();

        public EnemySpawnPointProvider Provider { get; }

        public EnemyTower AddTower(float x)
        {
            // No spawn system runs here, so the tower is copied from a template and registered by
            // hand; the provider is given Entities, not the tower itself.
            var tower = SceneObject.Instantiate(EnemyTemplates.BuildTower("Tower", new Vector2(1f, 2f), Engine.Mathematics.Color.White, Engine.Mathematics.Color.White).GetComponent<EnemyTower>()!);
            tower.SetPosition(new Vector2(x, 0f));
            Entities.Register(tower);
            return tower;
        }
    }

    private static void AssertRandomRoadsAt(Fixture fixture, float x)
    {
        var seen = new HashSet<RoadType>();
        // If the three roads are equally likely, the chance that 200 draws miss one is about 3 *
        // (2/3)^200, far too small to make the count below fail by luck.
        for (var i = 0; i < 200; i++)
        {
            var point = fixture.Provider.GetSpawnPoint();
            seen.Add(point.Road);
            Assert.Equal(new Vector3(x, -(int)point.Road, 0f), point.Position);
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void On_screen_the_first_towers_gate_is_the_spawn_point_on_a_random_road()
    {
        var fixture = new Fixture();
        var first = fixture.AddTower(2f);
        // Registered second but further left, so picking the tower with the smallest x would fail
        // the test.
        fixture.AddTower(-2f);

        AssertRandomRoadsAt(fixture, first.EnemiesSpawnPoint!.Position.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Off_screen_or_without_a_tower_enemies_appear_past_the_bottom_right_corner(bool withTower)
    {
        var fixture = new Fixture();
        if (withTower)
        {
            // At x = 40 the tower is registered but beyond the right edge, so both cases expect
            // the same x as with no tower.
            fixture.AddTower(40f);
        }

        // Read from the camera because the edge depends on the screen's proportions as well as the
        // orthographic size.
        var right = fixture.Camera.ScreenToWorldPoint(new Vector3(fixture.Loop.Screen.Width, 0f, 0f)).X;
        AssertRandomRoadsAt(fixture, right + 1.5f);
    }

    [Fact]
    public void A_tower_centre_exactly_on_the_screen_edge_counts_as_on_screen()
    {
        var fixture = new Fixture();
        var right = fixture.Camera.ScreenToWorldPoint(new Vector3(fixture.Loop.Screen.Width, 0f, 0f)).X;
        // The centre decides whether the tower is on screen, but the point returned is still its
        // gate, so the gate's x is compared.
        var tower = fixture.AddTower(right);

        Assert.Equal(tower.EnemiesSpawnPoint!.Position.X, fixture.Provider.GetSpawnPoint().Position.X);
    }
}
