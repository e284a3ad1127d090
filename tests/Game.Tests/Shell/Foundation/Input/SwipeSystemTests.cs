/*
 * Checks how SwipeSystem turns a press and release from InputSystem into a four-way and an
 * eight-way direction, and that it listens only while its object is active. The Swipe helper plays
 * one full gesture through the engine loop and returns both results. SwipeSystem gets its input by
 * injection, so the tests add it to an inactive object, inject, and only then activate it.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Time;
using InputManagement;

namespace Game.Tests.Shell.Foundation.Input;

public sealed class SwipeSystemTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each row gives an angle, then the four-way and the eight-way result. At 260 degrees the
    /// swipe is 10 from left, so both say Left; at 300 it is 30 from left, so the eight-way result
    /// becomes UpLeft.
    /// </summary>
    [Theory]
    [InlineData(0f, SwipeDirection.Up, SwipeDirection.Up)]
    [InlineData(30f, SwipeDirection.Up, SwipeDirection.UpRight)]
    // cos 45° = 0.7071 is just above 0.707, and up is tested first.
    [InlineData(45f, SwipeDirection.Up, SwipeDirection.UpRight)]
    [InlineData(60f, SwipeDirection.Right, SwipeDirection.UpRight)]
    [InlineData(90f, SwipeDirection.Right, SwipeDirection.Right)]
    [InlineData(135f, SwipeDirection.Down, SwipeDirection.DownRight)]
    [InlineData(180f, SwipeDirection.Down, SwipeDirection.Down)]
    [InlineData(225f, SwipeDirection.Down, SwipeDirection.DownLeft)]
    [InlineData(260f, SwipeDirection.Left, SwipeDirection.Left)]
    [InlineData(300f, SwipeDirection.Left, SwipeDirection.UpLeft)]
    [InlineData(-30f, SwipeDirection.Up, SwipeDirection.UpLeft)]
    // Within about 25 degrees of an axis the eight-way class is still the axis.
    [InlineData(-20f, SwipeDirection.Up, SwipeDirection.Up)]
    public void Classifies_by_the_angle_clockwise_from_up(float degrees, SwipeDirection four, SwipeDirection eight)
    {
        // Sine gives x and cosine gives y, so 0 degrees points up and 90 points right. At 90 the
        // swipe ends at (450, 400).
        var radians = degrees * MathF.PI / 180f;
        var start = new Vector2(300, 400);
        var end = start + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 150f;

        var (fourWay, eightWay) = Swipe(start, end);

        // The points are compared too, so they must reach the listener just as they were reported.
        Assert.Equal(new SwipeData(start, end, four), fourWay);
        Assert.Equal(new SwipeData(start, end, eight), eightWay);
    }

    [Fact]
    public void Release_where_it_was_pressed_is_no_direction()
    {
        // A swipe without length has no angle. The event is still raised, since the helper demands
        // exactly one result of each kind.
        var (four, eight) = Swipe(new Vector2(5, 5), new Vector2(5, 5));

        Assert.Equal(SwipeDirection.None, four.Direction);
        Assert.Equal(SwipeDirection.None, eight.Direction);
    }

    [Fact]
    public void Stops_listening_while_inactive()
    {
        var loop = new EngineLoop();
        var host = new SceneObject(loop, "input");
        var input = host.AddComponent<InputSystem>();
        var swipes = new SceneObject(loop, "swipes");
        // Inactive before the component is added, so that it does not start listening before its
        // input has been injected.
        swipes.SetActive(false);
        var system = swipes.AddComponent<SwipeSystem>();
        Inject(system, input);
        var count = 0;
        system.OnFourSwipe += _ => count++;

        swipes.SetActive(true);
        Tap(loop);
        swipes.SetActive(false);
        Tap(loop);

        // The first tap is counted and the one after deactivation is not; 2 would mean that the
        // listener stayed attached.
        Assert.Equal(1, count);
    }

    /// <summary>
    /// Plays one press, move and release over three frames on a new loop, so nothing carries over
    /// between cases.
    /// </summary>
    private static (SwipeData Four, SwipeData Eight) Swipe(Vector2 start, Vector2 end)
    {
        var loop = new EngineLoop();
        var input = new SceneObject(loop, "input").AddComponent<InputSystem>();
        var swipes = new SceneObject(loop, "swipes");
        swipes.SetActive(false);
        var system = swipes.AddComponent<SwipeSystem>();
        Inject(system, input);
        swipes.SetActive(true);
        var four = new List<SwipeData>();
        var eight = new List<SwipeData>();
        system.OnFourSwipe += four.Add;
        system.OnEightSwipe += eight.Add;

        loop.Pointer.ReportDown(start);
        loop.Tick(Frame);
        // The halfway move checks that a drag neither raises a swipe nor replaces the start point.
        loop.Pointer.ReportMove((start + end) / 2f);
        loop.Tick(Frame);
        loop.Pointer.ReportUp(end);
        loop.Tick(Frame);

        // Fails unless the gesture raised each event exactly once.
        return (Assert.Single(four), Assert.Single(eight));
    }

    /// <summary>
    /// Injects from a container that holds nothing but the input. Build completes the bindings
    /// before Inject uses them.
    /// </summary>
    private static void Inject(SwipeSystem system, IInputSystem input)
    {
        var container = new Container();
        container.Bind<IInputSystem>().ToInstance(input);
        container.Build();
        container.Inject(system);
    }

    /// <summary>
    /// Press and release fall in separate frames, 50 units straight up.
    /// </summary>
    private static void Tap(EngineLoop loop)
    {
        loop.Pointer.ReportDown(Vector2.Zero);
        loop.Tick(Frame);
        loop.Pointer.ReportUp(Vector2.UnitY * 50f);
        loop.Tick(Frame);
    }
}
