/*
 * Turns content between the local angles it had at Initialize and an authored hidden rotation.
 * Show and Hide go through SetRotation, which swaps the running tween for a new one; the immediate
 * variants assign the angles directly. Enable and Disable are attached to the displayer's own
 * events, so the object is activated when a show starts and deactivated when a hide completes,
 * unless the flag turns both off.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Displayers;

/// <summary>Turns the content between its shown local rotation and a hidden one, on real time.</summary>
public class RotationDisplayer : BaseDisplayer
{
    [Authored] internal Transform? _content;
    [Authored] internal Vector3 _hideLocalRotation;
    [Authored] internal float _duration;
    [Authored] internal Ease _ease;
    [Authored] internal bool _dontDisableOnHide;
    [Authored] internal bool _hideOnInit;
    private bool _isInitialized;
    private Vector3 _startEulerLocalRotation;
    private Tween _rotateTween;
    private Action? _showCompleted;
    private Action? _hideCompleted;

    public override void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        if (!IsMissing(_content, nameof(_content)))
        {
            var euler = _content!.LocalEulerAngles;
            _startEulerLocalRotation = new Vector3(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));
        }

        // Subscribed before the optional hide so that the initial hide deactivates the content
        // too.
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
        SetRotation(_startEulerLocalRotation, _showCompleted ??= RaiseOnShowCompleted);
    }

    public override void Hide()
    {
        base.Hide();
        SetRotation(_hideLocalRotation, _hideCompleted ??= RaiseOnHideCompleted);
    }

    public override void ShowImmediate()
    {
        // The started event raised in here activates the content before its rotation is set.
        base.ShowImmediate();
        if (_content is not null)
        {
            _content.LocalEulerAngles = _startEulerLocalRotation;
        }
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        if (_content is not null)
        {
            _content.LocalEulerAngles = _hideLocalRotation;
        }
    }

    private static float Positive(float degrees)
    {
        // The C# remainder keeps the sign of the dividend, so negative angles need an extra turn:
        // -90 stays -90 here and becomes 270 below, while 450 becomes 90.
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    private void SetRotation(Vector3 euler, Action onComplete)
    {
        _rotateTween.Kill();
        if (IsMissing(_content, nameof(_content)))
        {
            onComplete();
            return;
        }

        _rotateTween = _content!.LocalRotateTo(euler, _duration, RotateMode.Shortest)
            .SetEase(_ease)
            .SetUnscaledTime()
            .SetLink(_content.SceneObject)
            .OnComplete(onComplete);
    }

    private void Enable() => SetContentObjectActive(_content, _dontDisableOnHide, true);

    private void Disable() => SetContentObjectActive(_content, _dontDisableOnHide, false);
}
