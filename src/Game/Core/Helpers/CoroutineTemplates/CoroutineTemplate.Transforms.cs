using System.Collections;
using System.Numerics;
using Engine.Scenes;

namespace OstrumDev.Helpers;

public static partial class CoroutineTemplate
{
    /// <summary>Moves the runner's own transform to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineItem MoveTo(Component runner, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, MoveTo(runner.Transform, target, time, axis, space, onEnd, settings));

    /// <summary>Chain form: moves the runner's own transform to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineChainItem MoveTo(Component runner, bool chainHead, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, MoveTo(runner.Transform, target, time, axis, space, onEnd, settings));

    /// <summary>Moves <paramref name="transform"/> to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineItem MoveTo(Component runner, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, MoveTo(transform, target, time, axis, space, onEnd, settings));

    /// <summary>Chain form: moves <paramref name="transform"/> to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineChainItem MoveTo(Component runner, bool chainHead, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, MoveTo(transform, target, time, axis, space, onEnd, settings));

    /// <summary>Moves the runner's own transform by (x, y, z) from where it is now.</summary>
    public static CoroutineItem MoveTo(Component runner, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, MoveTo(runner.Transform, ReadPosition(runner.Transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Chain form: moves the runner's own transform by (x, y, z) from where it is now.</summary>
    public static CoroutineChainItem MoveTo(Component runner, bool chainHead, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, MoveTo(runner.Transform, ReadPosition(runner.Transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Moves <paramref name="transform"/> by (x, y, z) from where it is now.</summary>
    public static CoroutineItem MoveTo(Component runner, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, MoveTo(transform, ReadPosition(transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Chain form: moves <paramref name="transform"/> by (x, y, z) from where it is now.</summary>
    public static CoroutineChainItem MoveTo(Component runner, bool chainHead, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, MoveTo(transform, ReadPosition(transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Scales the runner's own transform (local scale) to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineItem ScaleTo(Component runner, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, ScaleTo(runner.Transform, target, time, axis, onEnd, settings));

    /// <summary>Chain form: scales the runner's own transform (local scale) to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineChainItem ScaleTo(Component runner, bool chainHead, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, ScaleTo(runner.Transform, target, time, axis, onEnd, settings));

    /// <summary>Scales <paramref name="transform"/> (local scale) to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineItem ScaleTo(Component runner, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, ScaleTo(transform, target, time, axis, onEnd, settings));

    /// <summary>Chain form: scales <paramref name="transform"/> (local scale) to <paramref name="target"/> on the selected axes.</summary>
    public static CoroutineChainItem ScaleTo(Component runner, bool chainHead, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, ScaleTo(transform, target, time, axis, onEnd, settings));

    /// <summary>Rotates the runner's own transform to the Euler angles <paramref name="target"/> (degrees).</summary>
    public static CoroutineItem RotateTo(Component runner, float time, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Rotate(runner.Transform, target, time, axis, space, onEnd, settings));

    /// <summary>Chain form: rotates the runner's own transform to the Euler angles <paramref name="target"/> (degrees).</summary>
    public static CoroutineChainItem RotateTo(Component runner, bool chainHead, float time, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Rotate(runner.Transform, target, time, axis, space, onEnd, settings));

    /// <summary>Rotates <paramref name="transform"/> to the Euler angles <paramref name="target"/> (degrees).</summary>
    public static CoroutineItem RotateTo(Component runner, float time, Transform transform, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Rotate(transform, target, time, axis, space, onEnd, settings));

    /// <summary>Chain form: rotates <paramref name="transform"/> to the Euler angles <paramref name="target"/> (degrees).</summary>
    public static CoroutineChainItem RotateTo(Component runner, bool chainHead, float time, Transform transform, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Rotate(transform, target, time, axis, space, onEnd, settings));

    /// <summary>Rotates the runner's own transform by <paramref name="value"/> degrees from its angles now.</summary>
    public static CoroutineItem Rotate(Component runner, float time, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Rotate(runner.Transform, ReadAngles(runner.Transform, space) + value, time, axis, space, onEnd, settings));

    /// <summary>Chain form: rotates the runner's own transform by <paramref name="value"/> degrees from its angles now.</summary>
    public static CoroutineChainItem Rotate(Component runner, bool chainHead, float time, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Rotate(runner.Transform, ReadAngles(runner.Transform, space) + value, time, axis, space, onEnd, settings));

    /// <summary>Rotates the runner's own transform by (x, y, z) degrees from its angles now.</summary>
    public static CoroutineItem Rotate(Component runner, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Rotate(runner.Transform, ReadAngles(runner.Transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Chain form: rotates the runner's own transform by (x, y, z) degrees from its angles now.</summary>
    public static CoroutineChainItem Rotate(Component runner, bool chainHead, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Rotate(runner.Transform, ReadAngles(runner.Transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Rotates <paramref name="transform"/> by <paramref name="value"/> degrees from its angles now.</summary>
    public static CoroutineItem Rotate(Component runner, float time, Transform transform, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Rotate(transform, ReadAngles(transform, space) + value, time, axis, space, onEnd, settings));

    /// <summary>Chain form: rotates <paramref name="transform"/> by <paramref name="value"/> degrees from its angles now.</summary>
    public static CoroutineChainItem Rotate(Component runner, bool chainHead, float time, Transform transform, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Rotate(transform, ReadAngles(transform, space) + value, time, axis, space, onEnd, settings));

    /// <summary>Rotates <paramref name="transform"/> by (x, y, z) degrees from its angles now.</summary>
    public static CoroutineItem Rotate(Component runner, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Rotate(transform, ReadAngles(transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Chain form: rotates <paramref name="transform"/> by (x, y, z) degrees from its angles now.</summary>
    public static CoroutineChainItem Rotate(Component runner, bool chainHead, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Rotate(transform, ReadAngles(transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>The unstarted move: the selected components follow the interpolation, the others stay as they are now.</summary>
    public static IEnumerator MoveTo(Transform transform, Vector3 target, float time, Axis scaleAxes, Space space, Action? onEnd, Settings? settings)
    {
        var start = ReadPosition(transform, space);
        return BaseCor(time, start, target, Vector3Lerp, v => WritePosition(transform, space, Mask(ReadPosition(transform, space), v, scaleAxes)), onEnd, settings);
    }

    /// <summary>The unstarted scale (local scale): the selected components follow, the others stay as they are now.</summary>
    public static IEnumerator ScaleTo(Transform transform, Vector3 target, float time, Axis scaleAxes, Action? onEnd, Settings? settings)
    {
        var start = transform.LocalScale;
        return BaseCor(time, start, target, Vector3Lerp, v => transform.LocalScale = Mask(transform.LocalScale, v, scaleAxes), onEnd, settings);
    }

    /// <summary>The unstarted rotation: the selected angles follow, the others keep their values from the start.</summary>
    public static IEnumerator Rotate(Transform transform, Vector3 target, float time, Axis scaleAxes, Space space, Action? onEnd, Settings? settings)
    {
        var start = ReadAngles(transform, space);
        return BaseCor(time, start, target, Vector3Lerp, v => WriteAngles(transform, space, Mask(start, v, scaleAxes)), onEnd, settings);
    }

    /// <summary>The components of <paramref name="current"/> with those the axis selects taken from <paramref name="value"/>.</summary>
    private static Vector3 Mask(Vector3 current, Vector3 value, Axis axis) => axis switch
    {
        Axis.X => current with { X = value.X },
        Axis.Y => current with { Y = value.Y },
        Axis.Z => current with { Z = value.Z },
        Axis.XY => new Vector3(value.X, value.Y, current.Z),
        Axis.XZ => new Vector3(value.X, current.Y, value.Z),
        Axis.YZ => new Vector3(current.X, value.Y, value.Z),
        Axis.ALL => value,
        _ => current,
    };

    private static Vector3 ReadPosition(Transform transform, Space space) => space == Space.Local ? transform.LocalPosition : transform.Position;

    private static void WritePosition(Transform transform, Space space, Vector3 position)
    {
        if (space == Space.Local)
        {
            transform.LocalPosition = position;
        }
        else
        {
            transform.Position = position;
        }
    }

    private static Vector3 ReadAngles(Transform transform, Space space) => space == Space.Local ? transform.LocalEulerAngles : transform.EulerAngles;

    private static void WriteAngles(Transform transform, Space space, Vector3 angles)
    {
        if (space == Space.Local)
        {
            transform.LocalEulerAngles = angles;
        }
        else
        {
            transform.EulerAngles = angles;
        }
    }
}
