using Engine.Tweening;
using Engine.UI;

namespace Korvex.UI;

/// <summary>A kit screen that fades its canvas group in on show and out before hiding.</summary>
public class BaseCanvasGroupUI : BaseUIBehaviour
{
    public CanvasGroup? canvasGroup;

    public float fadeTime = 0.5f;

    private Tween _fade;

    /// <summary>Hides when asked to and leaves the group transparent either way: a screen shows only through <see cref="Show"/>.</summary>
    public override void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }

        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
    }

    /// <summary>Activates the content and fades the group in from transparent.</summary>
    public override void Show()
    {
        base.Show();
        if (canvasGroup is not null)
        {
            // A show during a hide fade replaces it, so the old fade cannot hide the screen when it ends.
            _fade.Kill();
            canvasGroup.Alpha = 0f;
            _fade = canvasGroup.FadeTo(1f, fadeTime);
        }
    }

    /// <summary>Fades the group out from opaque, then deactivates the content.</summary>
    public override void Hide()
    {
        if (canvasGroup is null)
        {
            base.Hide();
            return;
        }

        _fade.Kill();
        canvasGroup.Alpha = 1f;
        _fade = canvasGroup.FadeTo(0f, fadeTime).OnComplete(HideAfterFade);
    }

    private void HideAfterFade() => base.Hide();
}
