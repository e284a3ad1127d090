using System.Collections;
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Helpers;

public static partial class CoroutineTemplate
{
    private const float MinimumUnscaledWait = 0.001f;

    /// <summary>Calls <paramref name="action"/> after <paramref name="time"/> seconds of scaled time (never inside the call).</summary>
    public static CoroutineItem WaitAndDoCoroutine(Component runner, float time, Action action) => StartNow(runner, WaitAndDo(time, action));

    /// <summary>Chain form of the delayed call.</summary>
    public static CoroutineChainItem WaitAndDoCoroutine(Component runner, float time, Action action, bool chianHead = false) =>
        Chain(runner, chianHead, WaitAndDo(time, action));

    /// <summary>Calls <paramref name="action"/> after <paramref name="time"/> real seconds (at least 0.001).</summary>
    public static CoroutineItem WaitAndDoCoroutineUnscaled(Component runner, float time, Action action) =>
        StartNow(runner, WaitAndDoUnscaled(time, action));

    /// <summary>Calls <paramref name="action"/> in the next frame.</summary>
    public static CoroutineItem DoAfterNextFrameCoroutine(Component runner, Action action) => StartNow(runner, DoAfterNextFrame(action));

    /// <summary>Chain form of the next-frame call.</summary>
    public static CoroutineChainItem DoAfterNextFrameCoroutine(Component runner, Action action, bool chianHead = false) =>
        Chain(runner, chianHead, DoAfterNextFrame(action));

    /// <summary>Waits <paramref name="interval"/>, then calls action(i), <paramref name="repetitions"/> times; then <paramref name="onEnd"/>.</summary>
    public static CoroutineItem RepeatCoroutine(Component runner, int repetitions, float interval, Action<int> action, Action? onEnd = null) =>
        StartNow(runner, Repeat(repetitions, interval, action, onEnd));

    /// <summary>Chain form of the counted repeater with a fixed interval.</summary>
    public static CoroutineChainItem RepeatCoroutine(Component runner, bool chainHead, int repetitions, float interval, Action<int> action, Action? onEnd = null) =>
        Chain(runner, chainHead, Repeat(repetitions, interval, action, onEnd));

    /// <summary>Calls action(i), then waits a random interval in [x, y], <paramref name="repetitions"/> times; then <paramref name="onEnd"/>.</summary>
    public static CoroutineItem RepeatCoroutine(Component runner, int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null) =>
        StartNow(runner, Repeat(repetitions, interval, action, onEnd));

    /// <summary>Chain form of the counted repeater with a random interval.</summary>
    public static CoroutineChainItem RepeatCoroutine(Component runner, bool chainHead, int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null) =>
        Chain(runner, chainHead, Repeat(repetitions, interval, action, onEnd));

    /// <summary>Calls action(0), action(1), ... without end, waiting <paramref name="interval"/> after each.</summary>
    public static CoroutineItem RepeatCoroutine(Component runner, float interval, Action<int> action) => StartNow(runner, Repeat(interval, action));

    /// <summary>Chain form of the endless repeater with a fixed interval.</summary>
    public static CoroutineChainItem RepeatCoroutine(Component runner, bool chainHead, float interval, Action<int> action) =>
        Chain(runner, chainHead, Repeat(interval, action));

    /// <summary>Calls action(0), action(1), ... without end, waiting a random interval in [x, y] after each.</summary>
    public static CoroutineItem RepeatCoroutine(Component runner, Vector2 interval, Action<int> action) => StartNow(runner, Repeat(interval, action));

    /// <summary>Chain form of the endless repeater with a random interval.</summary>
    public static CoroutineChainItem RepeatCoroutine(Component runner, bool chainHead, Vector2 interval, Action<int> action) =>
        Chain(runner, chainHead, Repeat(interval, action));

    /// <summary>The unstarted delayed call on scaled time.</summary>
    public static IEnumerator WaitAndDo(float time, Action action)
    {
        yield return new WaitSeconds(time);
        action();
    }

    /// <summary>The unstarted delayed call on real time.</summary>
    public static IEnumerator WaitAndDoUnscaled(float time, Action action)
    {
        yield return new WaitRealSeconds(MathF.Max(time, MinimumUnscaledWait));
        action();
    }

    /// <summary>The unstarted next-frame call.</summary>
    public static IEnumerator DoAfterNextFrame(Action action)
    {
        yield return null;
        action();
    }

    /// <summary>The unstarted counted repeater with a fixed interval.</summary>
    public static IEnumerator Repeat(int repetitions, float interval, Action<int> action, Action? onEnd = null)
    {
        for (var i = 0; i < repetitions; i++)
        {
            yield return new WaitSeconds(interval);
            action(i);
        }

        onEnd?.Invoke();
    }

    /// <summary>The unstarted counted repeater with a random interval.</summary>
    public static IEnumerator Repeat(int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null)
    {
        for (var i = 0; i < repetitions; i++)
        {
            action(i);
            yield return new WaitSeconds(GameRandom.Range(interval.X, interval.Y));
        }

        onEnd?.Invoke();
    }

    /// <summary>The unstarted endless repeater with a fixed interval.</summary>
    public static IEnumerator Repeat(float interval, Action<int> action)
    {
        for (var i = 0; ; i++)
        {
            action(i);
            yield return new WaitSeconds(interval);
        }
    }

    /// <summary>The unstarted endless repeater with a random interval.</summary>
    public static IEnumerator Repeat(Vector2 interval, Action<int> action)
    {
        for (var i = 0; ; i++)
        {
            action(i);
            yield return new WaitSeconds(GameRandom.Range(interval.X, interval.Y));
        }
    }
}
