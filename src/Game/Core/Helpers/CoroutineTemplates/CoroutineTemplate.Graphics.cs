using System.Collections;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Helpers;

public static partial class CoroutineTemplate
{
    /// <summary>Fades the graphic's colour from its colour now to <paramref name="to"/>.</summary>
    public static CoroutineItem ChangeColor(Component runner, float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        StartNow(runner, ChangeColor(time, graphic, to, onEnd, settings));

    /// <summary>Chain form of the colour fade.</summary>
    public static CoroutineChainItem ChangeColor(Component runner, bool chainHead, float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        Chain(runner, chainHead, ChangeColor(time, graphic, to, onEnd, settings));

    /// <summary>Fades the graphic's alpha from its value now to <paramref name="to"/>, keeping red, green and blue.</summary>
    public static CoroutineItem ChangeAlpha(Component runner, float time, Graphic graphic, float to, Action? onEnd = null, Settings? settings = null) =>
        ChangeColor(runner, time, graphic, graphic.Color with { A = to }, onEnd, settings);

    /// <summary>Chain form of the alpha fade.</summary>
    public static CoroutineChainItem ChangeAlpha(Component runner, bool chainHead, float time, Graphic graphic, float to, Action? onEnd = null, Settings? settings = null) =>
        ChangeColor(runner, chainHead, time, graphic, graphic.Color with { A = to }, onEnd, settings);

    /// <summary>The unstarted colour fade; the start colour is read now.</summary>
    public static IEnumerator ChangeColor(float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        BaseCor(time, graphic.Color, to, ColorLerp, c => graphic.Color = c, onEnd, settings);
}
