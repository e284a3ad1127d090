/*
 * Fades a cover image, a circle and a text in and out with tweens alone, without a routine. Show
 * also starts a slow scroll of the cover and a turn of the circle, and the end of the cover's
 * fade, not of the scroll, triggers the callback. The loading text is rewritten on each update of
 * that fade-in.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>A wide cover image that fades in while it scrolls to the left, with a turning circle and a "Loading" text.</summary>
public sealed class FaderScrollingAnimation : BaseSceneFaderAnimation
{
    public float fadeTime = 0.5f;
    public Ease fadeEase = Ease.OutQuad;
    public Image? fadeImage;
    public Image? loadingCircle;
    public CanvasGroup? loadingTextCanvas;
    public Label? loadingText;
    public string loadingTextStr = "Loading";
    public float dotsSpeed = 1f;

    private readonly LoadingDots _dots = new();
    /// <summary>
    /// Created on the first Show and reused by later ones.
    /// </summary>
    private Action? _refreshText;

    public override void Show(Action? callback)
    {
        if (fadeImage is null)
        {
            return;
        }

        var imageTransform = fadeImage.Transform;
        // An earlier scroll may still be running, because it lasts twenty times the fade; it is
        // stopped before the cover returns to its starting place.
        imageTransform.KillTweens();
        imageTransform.Position = Vector3.Zero;
        loadingTextCanvas?.FadeTo(1f, fadeTime).SetEase(fadeEase);
        loadingCircle?.FadeTo(1f, fadeTime).SetEase(fadeEase);
        fadeImage.FadeTo(1f, fadeTime).SetEase(fadeEase).OnUpdate(_refreshText ??= RefreshText).OnComplete(() => callback?.Invoke());

        // The scroll runs far longer than the fade: the cover keeps drifting while the scene loads.
        var width = fadeImage.PreferredWidth;
        // With the default fade of 0.5 s this is 10 s, while the callback comes after 0.5 s.
        var scrollTime = fadeTime * 20f;
        imageTransform.MoveTo(new Vector3(-width, 0f, 0f), scrollTime).SetEase(Ease.Linear);
        // The turn uses the cover's width as its angle and the same duration, so a wider cover
        // also turns the circle faster.
        loadingCircle?.Transform.RotateTo(new Vector3(0f, 0f, -width), scrollTime).SetEase(Ease.Linear);
    }

    public override void Hide(Action? callback)
    {
        if (fadeImage is null)
        {
            return;
        }

        // Only opacity changes here; the scroll and the turn are left to run on beneath the fade.
        loadingTextCanvas?.FadeTo(0f, fadeTime);
        loadingCircle?.FadeTo(0f, fadeTime);
        fadeImage.FadeTo(0f, fadeTime).SetEase(fadeEase).OnComplete(() => callback?.Invoke());
    }

    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        SetAlphas(1f);
    }

    public override void HideImmediately() => SetAlphas(0f);

    private void SetAlphas(float alpha)
    {
        if (fadeImage is not null)
        {
            fadeImage.Color = fadeImage.Color.WithAlpha(alpha);
        }

        if (loadingTextCanvas is not null)
        {
            loadingTextCanvas.Alpha = alpha;
        }

        if (loadingText is not null)
        {
            // Emptied for both jumps; RefreshText fills it again during the next animated show.
            loadingText.Text = "";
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
