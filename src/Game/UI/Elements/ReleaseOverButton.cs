using Engine.Injection;
using Engine.Scenes;
using InputManagement;
using OstrumDev.Utils;

namespace UI.Elements;

/// <summary>Tells when a drag comes over this element and when the touch is released over it.</summary>
public class ReleaseOverButton : Component
{
    private IInputSystem? _inputSystem;
    private bool _isTouched;
    private bool _isEntered;
    private bool _subscribed;

    public event Action? PointerUp;

    public event Action? PointerEnter;

    public bool IsTouched => _isTouched;

    [Inject]
    public void Construct(IInputSystem inputSystem)
    {
        _inputSystem = inputSystem;

        // Injected while already active, it would otherwise wait for the next activation to listen.
        if (IsActiveAndEnabled)
        {
            OnEnable();
        }
    }

    protected override void OnEnable()
    {
        if (_inputSystem is null || _subscribed)
        {
            return;
        }

        _subscribed = true;
        _inputSystem.OnTouch += OnTouch;
        _inputSystem.OnDrag += OnDrag;
        _inputSystem.OnRelease += OnRelease;
    }

    protected override void OnDisable()
    {
        if (_inputSystem is null || !_subscribed)
        {
            return;
        }

        // A deactivation during a touch counts as its release, so a drag held over the area is not lost. The pointer
        // test cannot see an object that is going inactive, so the last drag's answer stands. Without a touch there is
        // nothing to release: the last release's answer would raise it a second time.
        if (_isTouched)
        {
            Release(retest: false);
        }
        _subscribed = false;
        _inputSystem.OnTouch -= OnTouch;
        _inputSystem.OnDrag -= OnDrag;
        _inputSystem.OnRelease -= OnRelease;
    }

    private void OnTouch() => _isTouched = true;

    private void OnDrag()
    {
        if (UIUtils.IsPointerOverUI(SceneObject))
        {
            if (!_isEntered)
            {
                _isEntered = true;
                PointerEnter?.Invoke();
            }
        }
        else
        {
            _isEntered = false;
        }
    }

    private void OnRelease() => Release(retest: true);

    private void Release(bool retest)
    {
        if (retest)
        {
            OnDrag();
        }

        _isTouched = false;
        if (_isEntered)
        {
            PointerUp?.Invoke();
        }
    }
}
