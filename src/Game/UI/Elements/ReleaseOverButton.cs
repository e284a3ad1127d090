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
    public void Construct(IInputSystem inputSystem) => _inputSystem = inputSystem;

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

        // A deactivation counts as a release, so a drag held over the area is not lost.
        OnRelease();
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

    private void OnRelease()
    {
        OnDrag();
        _isTouched = false;
        if (_isEntered)
        {
            PointerUp?.Invoke();
        }
    }
}
