using System.Collections;
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;

namespace OstrumDev.Helpers;

/// <summary>
/// Ready-made routines (eased interpolations, delayed calls, repeaters, fades, moves, scales, rotations) started on a
/// runner component and handed back as stoppable handles. Start-now forms return a started <see cref="CoroutineItem"/>
/// whose first step has already run; chain forms return a <see cref="CoroutineChainItem"/> started only as a chain head.
/// </summary>
public static partial class CoroutineTemplate
{
    private static readonly Func<float, float, float, float> FloatLerp = static (from, to, p) => from + (to - from) * p;
    private static readonly Func<Color, Color, float, Color> ColorLerp = Color.LerpUnclamped;
    private static readonly Func<Vector2, Vector2, float, Vector2> Vector2Lerp = Vector2.Lerp;
    private static readonly Func<Vector3, Vector3, float, Vector3> Vector3Lerp = Vector3.Lerp;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> QuaternionLerp = Quaternion.Lerp;

    /// <summary>Which components of a position, scale or angle triple a move, scale or rotation writes.</summary>
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
        XY = 3,
        XZ = 4,
        YZ = 5,
        ALL = 6,
    }

    /// <summary>The linear curve from (0, 0) to (1, 1); a new object on every read.</summary>
    public static AnimationCurve LinearCurve => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Ease-in-out from (0, 0) to (1, 1) with flat ends (3t² - 2t³); a new object on every read.</summary>
    public static AnimationCurve EaseInOutCurve => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    private static float FrameDeltaTime => EngineLoop.Current?.Time.DeltaTime ?? 0f;

    /// <summary>The interpolation core: delay, forward pass, optional way back, end call, interval, optional repeat.</summary>
    private static IEnumerator BaseCor(float time, Action<float>? action, Action? onEnd, Settings? settings)
    {
        settings ??= new Settings();
        var curve = settings.curve;
        if (settings.delay > 0f)
        {
            if (settings.invokeOnceBeforeDelay && action is not null)
            {
                action(curve.Evaluate(0f));
            }

            yield return new WaitSeconds(settings.delay);
        }

        do
        {
            var t = 0f;
            while (t < time)
            {
                action?.Invoke(curve.Evaluate(t / time));
                yield return null;
                t += FrameDeltaTime;
            }

            if (settings.pingPong)
            {
                t = time;
                while (t > 0f)
                {
                    action?.Invoke(curve.Evaluate(t / time));
                    yield return null;
                    t -= FrameDeltaTime;
                }

                action?.Invoke(curve.Evaluate(0f));
            }
            else
            {
                action?.Invoke(curve.Evaluate(1f));
            }

            onEnd?.Invoke();

            // Also without repeat and for an interval of 0: the routine (and a chain step) ends only after this wait.
            yield return new WaitSeconds(settings.interval);
        }
        while (settings.repeat);
    }

    /// <summary>The interpolation core over any value type.</summary>
    private static IEnumerator BaseCor<T>(float time, T from, T to, Func<T, T, float, T> lerp, Action<T> action, Action? onEnd, Settings? settings) =>
        BaseCor(time, p => action(lerp(from, to, p)), onEnd, settings);

    private static CoroutineItem StartNow(Component runner, IEnumerator routine) => new(runner, routine);

    private static CoroutineChainItem Chain(Component runner, bool chainHead, IEnumerator routine) => new(runner, routine, chainHead);
}
