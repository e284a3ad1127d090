/*
 * Runs small view components on a real engine loop and compares the scene after a known number of
 * frames with values worked out by hand. Each test builds its own loop, sets the component's
 * fields, steps time and then reads the camera, rotation, lifetime or child count. Where a
 * component acts on activation, the order of setting fields and switching the object on is part of
 * the test.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Game.Tests.UI.ViewHelpers;

public sealed class ViewHelperTests
{
    /// <summary>
    /// The reference shape is 9:16. At 1080x2340 the height must grow by 0.5625 / 0.46154 = 1.21875
    /// to keep the width, giving 12.1875 from 10. A blend of 0.5 lies halfway, at 11.09375, and -3
    /// behaves as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1080, 2340, 12.1875f)]
    [InlineData(1f, 1080, 2340, 10f)]
    [InlineData(0.5f, 1080, 2340, 11.09375f)]
    [InlineData(0f, 1080, 1920, 10f)]
    [InlineData(-3f, 1080, 2340, 12.1875f)]
    public void The_camera_keeps_the_reference_width_blended_toward_the_authored_height(float widthOrHeight, int width, int height, float expected)
    {
        var loop = new EngineLoop();
        loop.Screen.SetSize(width, height);
        var obj = new SceneObject(loop, "Camera");
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 10f;
        obj.AddComponent<CameraConstantWidth>().widthOrHeight = widthOrHeight;
        loop.RunFrames(2, 0.02f);
        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    /// <summary>
    /// The tangent of the half angle is scaled, not the angle: tan 30° × 1.21875 = 0.7036, whose
    /// arctangent is 35.132°, so the field of view is 70.264°. The blend then works on the angles,
    /// with 0.5 giving 65.132°.
    /// </summary>
    [Theory]
    [InlineData(0f, 1080, 2340, 70.264f)]
    [InlineData(1f, 1080, 2340, 60f)]
    [InlineData(0.5f, 1080, 2340, 65.132f)]
    [InlineData(0f, 1080, 1920, 60f)]
    [InlineData(0f, 900, 2100, 74.308f)]
    public void A_perspective_camera_widens_its_field_of_view_to_keep_the_reference_width(float widthOrHeight, int width, int height, float expected)
    {
        var loop = new EngineLoop();
        loop.Screen.SetSize(width, height);
        var obj = new SceneObject(loop, "Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 60f;
        obj.AddComponent<CameraConstantWidth>().widthOrHeight = widthOrHeight;
        loop.RunFrames(2, 0.02f);
        Assert.Equal(expected, camera.FieldOfView, 2);
        if (widthOrHeight == 0f)
        {
            // The world plane shows the width it shows at 9:16.
            var referenceWidth = 2f * 10f * MathF.Tan(30f * MathF.PI / 180f) * 1080f / 1920f;
            Assert.Equal(referenceWidth, camera.WorldBounds.Width, 3);
        }
    }

    /// <summary>
    /// Five frames of 0.1 s make up the delay: two active and three inactive. The object outlives
    /// the fourth and goes on the fifth, so being inactive does not pause the countdown.
    /// </summary>
    [Fact]
    public void Auto_destroy_goes_off_its_delay_after_the_first_activation_even_when_switched_off_meanwhile()
    {
        var loop = new EngineLoop();
        var obj = new SceneObject(loop, "Spark");
        // The object is inactive while the component is added, so the delay is already set when
        // the first activation happens.
        obj.SetActive(false);
        obj.AddComponent<AutoDestroy>().delayInSeconds = 0.5f;
        obj.SetActive(true);
        loop.RunFrames(2, 0.1f);
        obj.SetActive(false);
        loop.RunFrames(2, 0.1f);
        Assert.True(obj.IsAlive);
        loop.RunFrames(1, 0.1f);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void Auto_destroy_counts_from_its_first_activation_and_a_later_one_does_not_restart_it()
    {
        var loop = new EngineLoop();
        var obj = new SceneObject(loop, "Spark");
        obj.SetActive(false);
        obj.AddComponent<AutoDestroy>().delayInSeconds = 0.5f;
        // A full second passes before the first activation, twice the delay, and must not count.
        loop.RunFrames(10, 0.1f);
        Assert.True(obj.IsAlive);

        obj.SetActive(true);
        loop.RunFrames(2, 0.1f);
        obj.SetActive(false);
        loop.RunFrames(1, 0.1f);
        obj.SetActive(true);
        loop.RunFrames(1, 0.1f);
        // 0.4 s have passed since the first activation but only 0.1 s since the second. A
        // restarted countdown would keep the object alive past the next frame.
        Assert.True(obj.IsAlive);
        loop.RunFrames(1, 0.1f);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void The_spinners_turn_by_their_rates_and_add_onto_the_rotation()
    {
        var loop = new EngineLoop();
        var ui = new SceneObject(loop, "Spinner");
        ui.AddComponent<UIRoation>().rotationSpeed = 90f;
        loop.RunFrames(20, 0.1f);
        Assert.Equal(180f, Normalise(ui.Transform.LocalEulerAngles.Z), 0);

        var obj = new SceneObject(loop, "Rotor");
        var rotor = obj.AddComponent<ObjectRotateControl>();
        rotor._rotateValue = new Vector3(0f, 0f, 90f);
        rotor._rotateSpeed = 90f;
        rotor._isLoop = true;
        // Switching off and on makes an activation happen after the three fields were set.
        obj.SetActive(false);
        obj.SetActive(true);
        loop.RunFrames(25, 0.1f);
        // 2.5 s at 90 degrees per second is 225, which is 2.5 times the configured 90-degree turn,
        // so successive loops add up instead of starting again from zero.
        Assert.Equal(225f, Normalise(obj.Transform.LocalEulerAngles.Z), 0);
        obj.SetActive(false);
        var stopped = obj.Transform.LocalRotation;
        // On and off with no frame between must leave nothing running that turns the object later.
        obj.SetActive(true);
        obj.SetActive(false);
        loop.RunFrames(5, 0.1f);
        Assert.Equal(stopped, obj.Transform.LocalRotation);
    }

    [Fact]
    public void A_coin_burst_throws_ten_coins_that_land_on_the_target_and_then_reports_once()
    {
        var loop = new EngineLoop();
        loop.Screen.SetSize(1080, 1920);
        var target = new SceneObject(loop, "Counter");
        target.Transform.Position = new Vector3(100f, 1800f, 0f);
        var animator = new SceneObject(loop, "Burst").AddComponent<CoinsAnimator>();
        animator.target = target.Transform;
        animator.coinPrefab = SceneObject.CreateTemplate("Coin");
        animator.delayBeforeAnimate = 0.2f;
        animator.popUpTime = 0.2f;
        animator.moveSpeed = 3000f;
        animator.moveDelay = 0.1f;
        var completed = 0;
        animator.Animate(new Vector3(540f, 600f, 0f), () => completed++);

        loop.RunFrames(4, 0.1f);
        // The coins are children of the target while they are out, so its child count tells how
        // many are left.
        Assert.Equal(CoinsAnimator.CoinCount, target.Transform.ChildCount);
        loop.RunFrames(30, 0.1f);
        Assert.Equal(0, target.Transform.ChildCount);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Maps an angle into 0 up to but not including 360. The remainder keeps the sign in C#, hence
    /// the added turn: -135 becomes 225, and 360 becomes 0.
    /// </summary>
    private static float Normalise(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
