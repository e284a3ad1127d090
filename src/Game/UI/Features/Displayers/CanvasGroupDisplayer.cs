/*
 * Animates a canvas group's alpha and switches the content object along with it. Show and Hide run
 * through Fade, which replaces the running tween and raises the completed event when the new one
 * ends; the immediate variants write the alpha directly. RaiseOnHideCompleted is overridden so
 * that the content goes inactive when a fade-out finishes, not when it starts.
 */
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace OstrumDev.Features.Displayers;

/// <summary>Fades a canvas group in and out on real time; the content is deactivated once hidden.</summary>
public class CanvasGroupDisplayer : BaseDisplayer
{
    [Authored] internal CanvasGroup? _canvasGroup;
    [Authored] internal RectTransform? _content;
    [Authored] internal float _displayDuration;
    [Authored] internal Ease _showEase = Ease.Linear;
    [Authored] internal Ease _hideEase = Ease.Linear;
    [Authored] internal float _hideAlpha;
    [Authored] internal bool _dontDisableOnHide;
    [Authored] internal bool _hideOnInit;
    private readonly float _showAlpha = 1f;
    private Tween _fadeTween;
    private bool _initialized;
    private Action? _showCompleted;
    private Action? _hideCompleted;

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (_hideOnInit)
        {
            HideImmediate();
        }
    }

    public override void Show()
    {
        // Activated before the started event and the fade, so the content is already live while
        // the alpha rises.
        SetContentActive(true);
        base.Show();
        Fade(_showAlpha, _displayDuration, _showEase, _showCompleted ??= RaiseOnShowCompleted);
    }

    public override void Hide()
    {
        base.Hide();
        // The animated hide always ends fully transparent; the hide alpha is for the immediate hide only.
        Fade(0f, _displayDuration, _hideEase, _hideCompleted ??= RaiseOnHideCompleted);
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        SetAlpha(_showAlpha);
        SetContentActive(true);
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        SetAlpha(_hideAlpha);
        SetContentActive(false);
    }

    protected override void RaiseOnHideCompleted()
    {
        base.RaiseOnHideCompleted();
        SetContentActive(false);
    }

    private void Fade(float alpha, float duration, Ease ease, Action onComplete)
    {
        _fadeTween.Kill();
        if (IsMissing(_canvasGroup, nameof(_canvasGroup)))
        {
            // With no group to fade, completion is reported at once, so a GroupDisplayer or
            // SequenceDisplayer waiting on this child still moves on.
            onComplete();
            return;
        }

        _fadeTween = _canvasGroup!.FadeTo(alpha, duration)
            .SetEase(ease)
            .SetUnscaledTime()
            .SetLink((_content ?? (Transform)_canvasGroup.Transform).SceneObject)
            .OnComplete(onComplete);
    }

    private void SetAlpha(float alpha)
    {
        if (!IsMissing(_canvasGroup, nameof(_canvasGroup)))
        {
            _canvasGroup!.Alpha = alpha;
        }
    }

    private void SetContentActive(bool active)
    {
        // The flag blocks activation as well as deactivation, so content that starts inactive is
        // not switched on here when it is set.
        if (!_dontDisableOnHide && !IsMissing(_content, nameof(_content)))
        {
            _content!.SceneObject.SetActive(active);
        }
    }
}
