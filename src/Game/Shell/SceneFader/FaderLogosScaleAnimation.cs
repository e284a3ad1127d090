using System.Collections;
using System.Numerics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;
using OstrumDev.Helpers;

namespace Korvex.SceneFader;

/// <summary>Logos that pop up one after another until they cover the screen, and shrink away one after another.</summary>
public sealed class FaderLogosScaleAnimation : BaseSceneFaderAnimation
{
    public List<Transform> items = new();
    public float itemAppearTime = 1f;
    public float itemHideTime = 1f;
    public float itemAnimationDelay = 0.1f;
    public Ease itemAnimationEase = Ease.InOutCubic;

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(ScaleItems(Vector3.One, itemAppearTime, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(ScaleItems(Vector3.Zero, itemHideTime, callback));
    }

    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        ShuffleAndSet(Vector3.One);
    }

    public override void HideImmediately() => ShuffleAndSet(Vector3.Zero);

    private void ShuffleAndSet(Vector3 scale)
    {
        // The new order is the order of later animations; a routine already running keeps its own copy of the old one.
        items.Shuffle();
        foreach (var item in items)
        {
            if (item is { IsAlive: true })
            {
                item.KillTweens();
                item.LocalScale = scale;
            }
        }
    }

    private IEnumerator ScaleItems(Vector3 scale, float time, Action? callback)
    {
        var order = items.ToArray();
        var delay = new WaitSeconds(itemAnimationDelay);
        foreach (var item in order)
        {
            yield return delay;
            if (item is { IsAlive: true })
            {
                item.KillTweens();
                item.ScaleTo(scale, time).SetEase(itemAnimationEase);
            }
        }

        yield return new WaitSeconds(time);
        callback?.Invoke();
    }
}
