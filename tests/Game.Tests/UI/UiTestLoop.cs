/*
 * Supplies an engine loop with helpers that create scene objects and rects on it and advance it in
 * fixed steps. Tweens that take the default ease progress in proportion to elapsed time, so a test
 * can work out mid-tween values by hand.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>A fresh loop stepped in exact eighths of a second, with linear default tweens.</summary>
internal sealed class UiTestLoop
{
    /// <summary>
    /// An eighth is a power of two and exact in a float, so summed frame times gather no rounding
    /// error: eight frames are exactly one second.
    /// </summary>
    public const float Step = 0.125f;

    public UiTestLoop()
    {
        Loop = new EngineLoop();
        Loop.GetModule<TweenModule>().DefaultEase = Ease.Linear;
    }

    public EngineLoop Loop { get; }

    public int AliveTweens => Loop.GetModule<TweenModule>().AliveCount;

    public SceneObject Object(string name, Transform? parent = null)
    {
        var obj = new SceneObject(Loop, name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        return obj;
    }

    public RectTransform Rect(string name, Transform? parent = null, Vector2 anchored = default)
    {
        var rect = Object(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = anchored;
        return rect;
    }

    public void Frames(int count) => Loop.RunFrames(count, Step);

    /// <summary>Runs frames until the given seconds have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));
}
