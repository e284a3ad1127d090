/*
 * Moves content between two points that are read once, in Initialize. Show and Hide tween to the
 * start or offset point through SetPosition, while the immediate variants call Place; subclasses
 * decide which coordinates the points mean. Activation hangs on the displayer's own events: Enable
 * runs when showing starts and Disable when hiding completes. Initialize must come before any show
 * or hide, as it captures the points and makes those subscriptions.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Displayers;

/// <summary>Slides its content between its shown place and that place moved by a direction; where the place is read
/// and written is the subclass's.</summary>
public abstract class PopupDisplayerBase<TContent> : BaseDisplayer
    where TContent : Transform
{
    [Authored] internal TContent? _content;
    /// <summary>
    /// Added to the shown place without normalising, so its length is the travel distance: content
    /// shown at (0, 5, 0) with the default (0, 1, 0) hides at (0, 6, 0).
    /// </summary>
    [Authored] internal Vector3 _hideDirection = new(0f, 1f, 0f);
    [Authored] internal float _displayDuration;
    [Authored] internal Ease _showEase = Ease.Linear;
    [Authored] internal Ease _hideEase = Ease.Linear;
    [Authored] internal bool _dontDisableOnHide;
    [Authored] internal bool _hideOnInit;
    private Tween _moveTween;
    private Vector3 _startPoint;
    private Vector3 _offsetPoint;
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
        // The points are captured before the optional hide, which moves the content; read
        // afterwards, they would be based on the moved position.
        InitParameters();
        OnHideCompleted += Disable;
        OnShowStarted += Enable;
        if (_hideOnInit)
        {
            HideImmediate();
        }
    }

    public override void Show()
    {
        base.Show();
        SetPosition(_startPoint, _showEase, _showCompleted ??= RaiseOnShowCompleted);
    }

    public override void Hide()
    {
        base.Hide();
        SetPosition(_offsetPoint, _hideEase, _hideCompleted ??= RaiseOnHideCompleted);
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        if (_content is not null)
        {
            Place(_content, _startPoint);
        }
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        if (_content is not null)
        {
            Place(_content, _offsetPoint);
        }
    }

    private void InitParameters()
    {
        if (IsMissing(_content, nameof(_content)))
        {
            return;
        }

        (_startPoint, _offsetPoint) = CapturePoints(_content!);
    }

    private void SetPosition(Vector3 point, Ease ease, Action onComplete)
    {
        _moveTween.Kill();
        if (IsMissing(_content, nameof(_content)))
        {
            // Without content there is nothing to move, but the completed event still goes out so
            // that waiting parents are not held up.
            onComplete();
            return;
        }

        _moveTween = MoveTo(_content!, point, _displayDuration)
            .SetEase(ease)
            .SetLink(_content.SceneObject)
            .OnComplete(onComplete);
    }

    /// <summary>The shown place and the hidden one, read from the content as it stands when initialised.</summary>
    protected abstract (Vector3 Start, Vector3 Offset) CapturePoints(TContent content);

    /// <summary>Puts the content at a place at once.</summary>
    protected abstract void Place(TContent content, Vector3 point);

    /// <summary>A tween that moves the content to a place.</summary>
    protected abstract Tween MoveTo(TContent content, Vector3 point, float duration);

    private void Enable() => SetContentObjectActive(_content, _dontDisableOnHide, true);

    private void Disable() => SetContentObjectActive(_content, _dontDisableOnHide, false);
}
