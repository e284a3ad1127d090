using System.Collections;
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace OstrumDev.Helpers;

public static partial class CoroutineTemplate
{
    /// <summary>Reports the eased progress over <paramref name="time"/> seconds; the first report comes inside the call.</summary>
    public static CoroutineItem LerpCoroutine(Component runner, float time, Action<float>? action, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Base(time, action, onEnd, settings));

    /// <summary>Chain form of the progress interpolation.</summary>
    public static CoroutineChainItem LerpCoroutine(Component runner, bool chainHead, float time, Action<float>? action, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Base(time, action, onEnd, settings));

    /// <summary>The unstarted progress interpolation routine.</summary>
    public static IEnumerator Base(float time, Action<float>? action, Action? onEnd = null, Settings? settings = null) =>
        BaseCor(time, action, onEnd, settings);

    /// <summary>Interpolates floats from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CoroutineItem LerpCoroutine(Component runner, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Base(time, from, to, action, onEnd, settings));

    /// <summary>Chain form of the float interpolation.</summary>
    public static CoroutineChainItem LerpCoroutine(Component runner, bool chainHead, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>The unstarted interpolation routine of floats.</summary>
    public static IEnumerator Base(float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        BaseCor(time, from, to, FloatLerp, action, onEnd, settings);

    /// <summary>Interpolates colours, each channel unclamped from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CoroutineItem LerpCoroutine(Component runner, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Base(time, from, to, action, onEnd, settings));

    /// <summary>Chain form of the Color interpolation.</summary>
    public static CoroutineChainItem LerpCoroutine(Component runner, bool chainHead, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>The unstarted interpolation routine of colours, each channel unclamped.</summary>
    public static IEnumerator Base(float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        BaseCor(time, from, to, ColorLerp, action, onEnd, settings);

    /// <summary>Interpolates 2D vectors, component-wise and unclamped from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CoroutineItem LerpCoroutine(Component runner, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Base(time, from, to, action, onEnd, settings));

    /// <summary>Chain form of the Vector2 interpolation.</summary>
    public static CoroutineChainItem LerpCoroutine(Component runner, bool chainHead, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>The unstarted interpolation routine of 2D vectors, component-wise and unclamped.</summary>
    public static IEnumerator Base(float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        BaseCor(time, from, to, Vector2Lerp, action, onEnd, settings);

    /// <summary>Interpolates 3D vectors, component-wise and unclamped from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CoroutineItem LerpCoroutine(Component runner, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Base(time, from, to, action, onEnd, settings));

    /// <summary>Chain form of the Vector3 interpolation.</summary>
    public static CoroutineChainItem LerpCoroutine(Component runner, bool chainHead, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>The unstarted interpolation routine of 3D vectors, component-wise and unclamped.</summary>
    public static IEnumerator Base(float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        BaseCor(time, from, to, Vector3Lerp, action, onEnd, settings);

    /// <summary>Interpolates rotations, normalised linear interpolation, unclamped from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CoroutineItem LerpCoroutine(Component runner, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, Base(time, from, to, action, onEnd, settings));

    /// <summary>Chain form of the Quaternion interpolation.</summary>
    public static CoroutineChainItem LerpCoroutine(Component runner, bool chainHead, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>The unstarted interpolation routine of rotations, normalised linear interpolation, unclamped.</summary>
    public static IEnumerator Base(float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        BaseCor(time, from, to, QuaternionLerp, action, onEnd, settings);
}
