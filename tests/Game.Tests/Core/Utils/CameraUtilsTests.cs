/*
 * Checks the screen tests and the random position helper of CameraUtils. Points are chosen in
 * screen pixels and turned into world positions through the camera, which stands off the origin so
 * that a helper ignoring its position would fail. The screen is 540 × 960 until a test resizes it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Utils;
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Utils;

public sealed class CameraUtilsTests
{
    private readonly Camera _camera;

    public CameraUtilsTests()
    {
        var loop = new EngineLoop();
        _camera = new SceneObject(loop, "camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(3, -2, -10);
    }

    /// <summary>
    /// The offset is a straight distance to the screen in pixels. Beyond the corner (540, 960), 1.4
    /// px on both axes is 1.98 px away and counts, while 1.5 px on both is 2.12 and does not.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 480f, true)]
    [InlineData(-2.5f, 480f, false)]
    // About 2.12 px from the corner: too far, although each axis alone is within 2 px.
    [InlineData(-1.5f, -1.5f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(541.4f, 961.4f, true)]
    [InlineData(541.5f, 961.5f, false)]
    public void A_2D_point_just_off_screen_counts_within_the_offset_distance(float screenX, float screenY, bool expected)
    {
        var world = _camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 10f));

        Assert.Equal(expected, _camera.InFieldOfView(new Vector2(world.X, world.Y), 2f));
    }

    /// <summary>
    /// Without an offset both border lines belong to the screen and 0.01 px beyond is out. The
    /// depth of -50 shows that depth plays no part in the answer.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(540f, 960f, true)]
    [InlineData(270f, 960.01f, false)]
    [InlineData(-0.01f, 10f, false)]
    public void The_screen_border_is_in_the_field_of_view(float screenX, float screenY, bool expected) =>
        Assert.Equal(expected, CameraUtils.InFieldOfView(_camera, _camera.ScreenToWorldPoint(new Vector3(screenX, screenY, -50f))));

    [Fact]
    public void Random_screen_positions_can_fall_on_every_column()
    {
        // Three columns are few enough for 200 draws to hit each of them; a random range that left
        // out the last column would give two.
        _camera.Loop.Screen.SetSize(3, 2);
        var columns = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            columns.Add(_camera.WorldToScreenPoint(CameraUtils.GetScreenToWorldRandomPosition(_camera)).X);
        }

        Assert.Equal(3, columns.Count);
    }
}
