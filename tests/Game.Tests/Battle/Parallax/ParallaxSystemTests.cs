/*
 * Runs the parallax system in a real engine loop and checks where background tiles end up after
 * the camera moves. Group builds a row of tiles under the system, Start hands over the camera and
 * initializes, and a loop tick then applies the camera's movement. Groups have to be built before
 * Start, because start-up already lays out their tiles. The multiplier decides how far tiles shift
 * against the camera, and tiles that fall too far behind on the left are moved to the end of their
 * row.
 */
using System.Numerics;
using CameraManagement;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using global::Parallax;

namespace Game.Tests.Battle.Parallax;

/// <summary>Background tiles against a moving camera.</summary>
public sealed class ParallaxSystemTests
{
    private const float Size = 10f;
    private const float Delta = 1f / 60f;

    private readonly EngineLoop _loop = new();
    private readonly Camera _camera;
    private readonly ParallaxSystem _system;

    public ParallaxSystemTests()
    {
        var cameraObject = new SceneObject(_loop, "Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.OrthographicSize = 5f;
        _system = new SceneObject(_loop, "Parallax").AddComponent<ParallaxSystem>();
        // Group spaces its tiles by the same Size, so a tile put one Size behind the last
        // continues the row without a gap.
        _system.Setup(-Size, Size);
    }

    [Fact]
    public void A_still_camera_leaves_every_tile_in_place_and_the_first_move_shifts_by_the_whole_offset()
    {
        var tiles = Group(0, 3, multiplier: 0.5f);
        Start();
        var laidOut = Xs(tiles);
        Assert.Equal(new[] { 0f, 10f, 20f }, laidOut);

        // The remembered position starts at the origin, and so does this camera: nothing moves.
        _loop.RunFrames(3, Delta);
        Assert.Equal(laidOut, Xs(tiles));

        // The camera moves by 4 and the multiplier is 0.5, so the tiles shift by 2 the opposite
        // way. Static follow applies this at once, without the frame time.
        _camera.Transform.Position = new Vector3(4f, 0f, -10f);
        _loop.Tick(Delta);
        Assert.Equal(new[] { -2f, 8f, 18f }, Xs(tiles));
    }

    /// <summary>
    /// A multiplier of 0 keeps the camera's movement from shifting tiles, leaving just the jump
    /// behind the last one. The tile at 0 goes behind the one at 10, to 20; the tile at 10 then
    /// goes behind that, to 30. The lone tile has no other to go behind and stays at 0.
    /// </summary>
    [Fact]
    public void A_tile_leaving_on_the_left_goes_behind_the_last_one_of_its_group_while_a_lone_tile_stays()
    {
        var pair = Group(0, 2, multiplier: 0f);
        var lone = Group(1, 1, multiplier: 0f);
        Start();

        _camera.Transform.Position = new Vector3(30f, 0f, -10f);
        _loop.Tick(Delta);

        // Both tiles lie left of the reset line (10 left of the screen's edge): each in turn goes behind the other.
        Assert.Equal(new[] { 20f, 30f }, Xs(pair));
        Assert.Equal(0f, lone[0].Transform.Position.X);
    }

    [Fact]
    public void A_tile_going_behind_the_last_one_takes_its_height_and_depth_one_tile_further()
    {
        var tiles = Group(0, 3, multiplier: 0f);
        // Each tile gets its own height and depth, so the result shows whose values were copied.
        // The third tile's own values are lost at start-up, where it takes those of the second.
        tiles[0].Transform.Position = new Vector3(0f, -3f, 5f);
        tiles[1].Transform.Position = new Vector3(10f, 1.5f, 2f);
        tiles[2].Transform.Position = new Vector3(20f, -0.5f, 3f);
        Start();
        // Start-up puts the third tile right after the second.
        Assert.Equal(new Vector3(20f, 1.5f, 2f), tiles[2].Transform.Position);

        // With w as half the view's width the reset line is at 21 - w - 10 = 11 - w: the tile at 0
        // lies left of it, the one at 10 does not.
        _camera.Transform.Position = new Vector3(21f, 0f, -10f);
        _loop.Tick(Delta);

        // Only the first tile lies left of the reset line (10 left of the screen's edge).
        Assert.Equal(new Vector3(30f, 1.5f, 2f), tiles[0].Transform.Position);
        Assert.Equal(new Vector3(10f, 1.5f, 2f), tiles[1].Transform.Position);
    }

    [Fact]
    public void Tiles_that_do_not_follow_statically_move_by_the_frame_time_as_well()
    {
        var tiles = Group(0, 1, multiplier: 1f, staticFollow: false);
        Start();

        _camera.Transform.Position = new Vector3(-6f, 0f, -10f);
        _loop.Tick(Delta);

        // The camera goes 6 to the left, so the tile moves right by 6 / 60 = 0.1; with static
        // follow it would be the full 6.
        Assert.Equal(6f * Delta, tiles[0].Transform.Position.X, 5);
    }

    /// <summary>
    /// The index goes into the group's name alone. Positions are set after parenting, so each tile
    /// stands at i * Size in the world whatever its parents do.
    /// </summary>
    private ParallaxObject[] Group(int index, int count, float multiplier, bool staticFollow = true)
    {
        var group = new SceneObject(_loop, "Group" + index);
        group.Transform.SetParent(_system.Transform, false);
        var tiles = new ParallaxObject[count];
        for (var i = 0; i < count; i++)
        {
            var tile = new SceneObject(_loop, "Tile" + i);
            tile.Transform.SetParent(group.Transform, false);
            tile.Transform.Position = new Vector3(i * Size, 0f, 0f);
            tiles[i] = tile.AddComponent<ParallaxObject>();
            tiles[i].Setup(multiplier, staticFollow);
        }

        return tiles;
    }

    /// <summary>
    /// Construct supplies the camera that Initialize and the later ticks work with, so it comes
    /// first.
    /// </summary>
    private void Start()
    {
        _system.Construct(new FixedCamera(_camera));
        _system.Initialize();
    }

    private static float[] Xs(ParallaxObject[] tiles) => Array.ConvertAll(tiles, t => t.Transform.Position.X);

    /// <summary>
    /// Hands the system the test's own camera in place of a looked-up one.
    /// </summary>
    private sealed class FixedCamera : IMainCamera
    {
        public FixedCamera(Camera camera) => MainCamera = camera;

        public Camera MainCamera { get; }
    }
}
