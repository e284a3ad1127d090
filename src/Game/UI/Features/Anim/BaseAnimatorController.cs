using Engine.Rendering;
using Engine.Scenes;

namespace OstrumDev.Features.Anim;

/// <summary>Keeps exactly one bool state of an animator on.</summary>
public class BaseAnimatorController : Component
{
    protected Animator? _animator;
    private string _currentBoolState = string.Empty;

    public virtual void Initialize() => _animator = GetComponent<Animator>();

    /// <summary>Turns the current bool state off and <paramref name="nextState"/> on.</summary>
    public void SetBoolState(string nextState)
    {
        if (_animator is null)
        {
            return;
        }

        if (_currentBoolState.Length > 0)
        {
            _animator.SetBool(_currentBoolState, false);
        }

        _currentBoolState = nextState;
        _animator.SetBool(_currentBoolState, true);
    }
}
