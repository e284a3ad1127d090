/*
 * Checks the camera's conversions between world, screen and viewport, how the main camera is
 * chosen, and what happens to bad settings. The tests start from one helper that fixes the screen
 * at 540 by 960, because the expected pixels depend on that size. With the default size of 9.6 the
 * view is 19.2 units high, which makes 50 pixels per unit and a width of 10.8 units.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The orthographic size is half the height of the view, and the default position puts the
    /// plane z = 0 ten units in front of the camera.
    /// </summary>
    private static Camera MakeCamera(EngineLoop loop, float size = 9.6f, Vector3? position = null)
    {
        loop.Screen.SetSize(540, 960);
        var sceneObject = new SceneObject(loop, "Main Camera") { Tag = Camera.MainCameraTag };
        sceneObject.Transform.Position = position ?? new Vector3(0f, 0f, -10f);
        var camera = sceneObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(-5.4f, -9.6f, 0f, 0f)]
    [InlineData(5.4f, 9.6f, 540f, 960f)]
    [InlineData(2.7f, 4.8f, 405f, 720f)]
    public void WorldToScreenHasYUpFromBottomLeft(float wx, float wy, float sx, float sy)
    {
        // For the last case, 2.7 * 50 + 270 = 405 and 4.8 * 50 + 480 = 720. The returned z is the
        // distance from the camera, here 10.
        var camera = MakeCamera(new EngineLoop());

        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0f));

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 270f, 480f)]
    [InlineData(5.7735f, 0f, 0f, 270f + 480f, 480f)]
    [InlineData(0f, -5.7735f, 0f, 270f, 0f)]
    [InlineData(11.547f, 0f, 10f, 270f + 480f, 480f)]
    public void A_perspective_camera_shrinks_what_lies_farther_away(float wx, float wy, float wz, float sx, float sy)
    {
        // The field of view is vertical: at distance 10 half the height is 10 * tan 30° = 5.7735
        // units, or 480 pixels. At distance 20 it takes 11.547 units to cover the same 480. A
        // point at x 750 lies outside the 540-wide screen but is still projected.
        var camera = MakeCamera(new EngineLoop());
        camera.Orthographic = false;
        camera.FieldOfView = 60f;

        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, wz));
        Assert.Equal(sx, screen.X, 1);
        Assert.Equal(sy, screen.Y, 1);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Equal(wz, back.Z, 3);
        // Ten units away the view is 2 · 10 · tan 30° high.
        Assert.Equal(960f / 11.547f, camera.PixelsPerUnit, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(float.NaN)]
    public void A_field_of_view_outside_its_range_is_refused(float fov)
    {
        var camera = MakeCamera(new EngineLoop());
        camera.FieldOfView = 45f;
        // Capturing starts after the valid 45 is set, so the count covers the refused value alone.
        // Both ends of the range, 0 and 180, are themselves refused.
        using var log = new LogCapture();
        camera.FieldOfView = fov;
        Assert.Equal(45f, camera.FieldOfView);
        Assert.Equal(1, log.Count("field of view"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(13.5f, -2.25f)]
    [InlineData(-100f, 40f)]
    public void ScreenAndWorldRoundTrip(float cx, float cy)
    {
        var camera = MakeCamera(new EngineLoop(), 7.25f, new Vector3(cx, cy, -10f));

        for (var x = 0f; x <= 540f; x += 135f)
        {
            for (var y = 0f; y <= 960f; y += 240f)
            {
                // The z passed in is a distance from the camera, so 10 from a camera at z -10
                // lands on the plane z = 0.
                var world = camera.ScreenToWorldPoint(new Vector3(x, y, 10f));
                var back = camera.WorldToScreenPoint(world);
                Assert.Equal(x, back.X, 2);
                Assert.Equal(y, back.Y, 2);
                Assert.Equal(0f, world.Z, 4);
            }
        }

        // Depth does not alter x or y in an orthographic view, so depth 0 will do here: the top
        // edge is the camera's y plus its size.
        var top = camera.ScreenToWorldPoint(new Vector3(270f, 960f, 0f));
        Assert.Equal(cy + 7.25f, top.Y, 3);
        var viewport = camera.WorldToViewportPoint(camera.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 1f)));
        Assert.Equal(0.25f, viewport.X, 4);
        Assert.Equal(0.75f, viewport.Y, 4);
    }

    [Fact]
    public void ViewportLimitsThePixelRectangle()
    {
        var camera = MakeCamera(new EngineLoop(), 5f, new Vector3(0f, 0f, -10f));
        // The right half and lower half of the screen give a rectangle of 270 by 480 pixels
        // starting at x 270. Its centre is 270 + 135 = 405 across and 240 up, and 10 units over
        // 480 pixels make 48 per unit.
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 0.5f);

        Assert.Equal(new Rect(270f, 0f, 270f, 480f), camera.PixelRect);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(405f, centre.X, 3);
        Assert.Equal(240f, centre.Y, 3);
        Assert.Equal(48f, camera.PixelsPerUnit, 3);
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOne()
    {
        var loop = new EngineLoop();
        // The untagged camera is made first, so order of creation cannot explain why the tagged
        // one wins. It takes over only once the tagged one is inactive.
        var other = new SceneObject(loop, "Other").AddComponent<Camera>();
        var main = MakeCamera(loop);

        Assert.Same(main, Camera.Main);
        main.SceneObject.SetActive(false);
        Assert.Same(other, Camera.Main);
    }

    [Fact]
    public void BadSizesViewportsAndPositionsAreLoggedAndIgnored()
    {
        using var log = new LogCapture();
        var loop = new EngineLoop();
        var camera = MakeCamera(loop, 4f, new Vector3(1f, 2f, -10f));

        camera.OrthographicSize = 0f;
        camera.OrthographicSize = -3f;
        camera.OrthographicSize = float.NaN;
        camera.Viewport = new Rect(0.2f, 0.2f, 0f, 0.5f);
        Assert.Equal(4f, camera.OrthographicSize);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Viewport);
        Assert.Equal(4, log.Count("camera Main Camera"));

        // Projection must go on from the last finite position, (1, 2, -10), which puts the point
        // (1, 2, 0) at the screen centre. Two projections may log the problem only once.
        camera.Transform.Position = new Vector3(float.NaN, 0f, -10f);
        var screen = camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(270f, screen.X, 3);
        Assert.Equal(480f, screen.Y, 3);
        Assert.Equal(1, log.Count("non-finite position"));
    }
}
