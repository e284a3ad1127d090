using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

/// <summary>
/// Turns its object by a set rotation at a set speed while active, once or endlessly. The turn adds onto the
/// object's rotation, so it mixes with other rotations and may go past 360 degrees.
/// </summary>
public class ObjectRotateControl : Component
{
    public bool _isLoop;
    public Ease _rotateEaseType = Ease.Linear;

    /// <summary>Degrees per turn on each axis.</summary>
    public Vector3 _rotateValue;

    /// <summary>Degrees per second along the turn.</summary>
    public float _rotateSpeed;

    private Sequence _rotateSequence;
    private float _applied;

    protected override void OnEnable()
    {
        var length = _rotateValue.Length();
        if (!(length > 0f) || !(_rotateSpeed > 0f))
        {
            return;
        }

        _applied = 0f;
        var turn = Tween.To(() => _applied, ApplyTurn, 1f, length / _rotateSpeed).SetEase(_rotateEaseType);
        _rotateSequence = Tween.Sequence().Append(turn).AppendCallback(() => _applied = 0f).SetLink(SceneObject);
        if (_isLoop)
        {
            _rotateSequence.SetLoops(-1);
        }
    }

    protected override void OnDisable() => _rotateSequence.Kill();

    private void ApplyTurn(float progress)
    {
        var step = (progress - _applied) * _rotateValue;
        _applied = progress;
        Transform.LocalRotation *= Transform.EulerToQuaternion(step);
    }
}
