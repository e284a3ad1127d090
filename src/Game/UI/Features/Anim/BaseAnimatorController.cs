using Engine.Rendering;
using Engine.Scenes;

namespace OstrumDev.Features.Anim;

/// <summary>Keeps exactly one bool state of an animator on; states are parameter ids (<see cref="Animator.StringToHash"/>).</summary>
public class BaseAnimatorController : Component
{
    protected Animator? _animator;
    private int _currentBoolState;

    public virtual void Initialize() => _animator = GetComponent<Animator>();

    /// <summary>Turns the current bool state off and <paramref name="nextState"/> on.</summary>
    public void SetBoolState(int nextState)
    {
        if (_animator is null)
        {
            return;
        }

        // Id 0 is the start value: no state is on yet.
        if (_currentBoolState != 0)
        {
            _animator.SetBool(_currentBoolState, false);
        }

        _currentBoolState = nextState;
        _animator.SetBool(_currentBoolState, true);
    }
}
