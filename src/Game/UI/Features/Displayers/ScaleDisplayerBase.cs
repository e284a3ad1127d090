/*
 * Scales content between zero and the local scale it had at Initialize. Show and Hide tween
 * through Scale, and the immediate variants write the vector directly. Enable and Disable,
 * attached to the displayer's own events, switch the object on as a show starts and off as a hide
 * completes. Initialize must come first, because until then the start scale is zero and a show
 * would have no size to grow to.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Displayers;

/// <summary>Scales its content up from nothing and back down, on real time; the content kind is the subclass's.</summary>
public abstract class ScaleDisplayerBase<TContent> : BaseDisplayer
    where TContent : Transform
{
    [Authored] internal TContent? _content;
    [Authored] internal float _displayDuration;
    [Authored] internal Ease _showEase = Ease.Linear;
    [Authored] internal Ease _hideEase = Ease.Linear;
    [Authored] internal bool _dontDisableOnHide;
    [Authored] internal bool _hideOnInit;
    private Vector3 _startScale;
    private Tween _scaleTween;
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
        if (!IsMissing(_content, nameof(_content)))
        {
            // Read before the optional hide below sets the scale to zero; afterwards the real size
            // would be lost.
            _startScale = _content!.LocalScale;
        }

        OnHideCompleted += Disable;
        OnShowStarted += Enable;
        if (_hideOnInit)
        {
            HideImmediate();
        }
    }

    /// <summary>
    /// With a start scale of (2, 3, 1) the tween ends at 2 on each axis, whereas ShowImmediate
    /// restores (2, 3, 1).
    /// </summary>
    public override void Show()
    {
        base.Show();
        // The animated show is uniform by the x scale; only the immediate show restores the whole vector.
        Scale(_startScale.X, _showEase, _showCompleted ??= RaiseOnShowCompleted);
    }

    public override void Hide()
    {
        base.Hide();
        Scale(0f, _hideEase, _hideCompleted ??= RaiseOnHideCompleted);
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        if (_content is not null)
        {
            _content.LocalScale = _startScale;
        }
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        if (_content is not null)
        {
            _content.LocalScale = Vector3.Zero;
        }
    }

    private void Scale(float scale, Ease ease, Action onComplete)
    {
        // A tween still running would keep writing the scale against the new one, so it is stopped
        // first.
        _scaleTween.Kill();
        if (IsMissing(_content, nameof(_content)))
        {
            onComplete();
            return;
        }

        _scaleTween = _content!.ScaleTo(scale, _displayDuration)
            .SetEase(ease)
            .SetUnscaledTime()
            .SetLink(_content.SceneObject)
            .OnComplete(onComplete);
    }

    private void Enable() => SetContentObjectActive(_content, _dontDisableOnHide, true);

    private void Disable() => SetContentObjectActive(_content, _dontDisableOnHide, false);
}
