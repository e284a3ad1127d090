using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>A black cover that fades in and out, with a spinning circle and a "Loading" text whose dots count up.</summary>
public sealed class FaderBlackScreenAnimation : BaseSceneFaderAnimation
{
    public float fadeTime = 0.5f;
    public Ease fadeEase = Ease.OutQuad;

    /// <summary>The canvas group of the black cover.</summary>
    public CanvasGroup? content;

    /// <summary>The spinner.</summary>
    public Image? circle;

    public Label? loadingText;
    public string loadingTextStr = "Loading";
    public float dotsSpeed = 1f;

    /// <summary>Seconds per full turn of the spinner.</summary>
    public float circleRotateTime = 5f;

    private readonly LoadingDots _dots = new();
    private Tween rotateCircleTween;
    private Action? _refreshText;

    public override void Show(Action? callback)
    {
        if (content is null)
        {
            return;
        }

        content.FadeTo(1f, fadeTime).SetEase(fadeEase).OnUpdate(_refreshText ??= RefreshText).OnComplete(() => callback?.Invoke());

        // One spin at a time: a Show that comes before the last one was hidden replaces its spin instead of adding one.
        rotateCircleTween.Kill();
        if (circle is not null)
        {
            var start = circle.Transform.LocalEulerAngles;
            rotateCircleTween = circle.Transform
                .LocalRotateTo(new Vector3(start.X, start.Y, start.Z - 360f), circleRotateTime, RotateMode.FullTurn)
                .SetLoops(-1, LoopType.Restart);
        }
    }

    public override void Hide(Action? callback)
    {
        if (content is null)
        {
            return;
        }

        content.FadeTo(0f, fadeTime).SetEase(fadeEase).OnComplete(() =>
        {
            rotateCircleTween.Kill();
            callback?.Invoke();
        });
    }

    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        if (content is not null)
        {
            content.Alpha = 1f;
        }
    }

    public override void HideImmediately()
    {
        if (content is not null)
        {
            content.Alpha = 0f;
        }
    }

    private void RefreshText()
    {
        if (loadingText is not null)
        {
            loadingText.Text = _dots.For(loadingTextStr, Time.Time, dotsSpeed);
        }
    }
}
