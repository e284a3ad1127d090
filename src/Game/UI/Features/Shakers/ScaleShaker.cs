/*
 * Shakes a transform's scale with tweens linked to the target's object. Shake and ShakeLoop both
 * begin with Stop, so a new call replaces whichever shake is running, and OnDisable ends both
 * kinds. Enabling the component starts the loop if _autoStart and _loop are both set; otherwise a
 * caller has to start it.
 */
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Shakers;

/// <summary>Shakes a transform's scale, once or, after a delay each time, in a loop while active.</summary>
public class ScaleShaker : Shaker
{
    [Authored] internal Transform? _affectTransform;
    [Authored] internal float _duration = 0.2f;
    [Authored] internal float _strength = 1f;
    [Authored] internal int _vibrato = 10;
    [Authored] internal bool _loop;
    [Authored] internal bool _autoStart;
    [Authored] internal float _delay;
    private Tween _shakeTween;
    private Sequence _shakeSequence;

    private Transform Target => _affectTransform ?? Transform;

    public override void Shake()
    {
        Stop();
        _shakeTween = Target.ShakeScale(_duration, _strength, _vibrato, 90f, true).SetLink(Target.SceneObject);
    }

    public void ShakeLoop()
    {
        Stop();
        // The pause comes before the shake in each round: a _delay of 0.5 and a _duration of 0.2
        // give a round of 0.7.
        _shakeSequence = Tween.Sequence()
            .AppendInterval(_delay)
            .Append(Target.ShakeScale(_duration, _strength, _vibrato, 90f, true))
            .SetLoops(-1, LoopType.Restart)
            .SetLink(Target.SceneObject);
    }

    public void Stop()
    {
        _shakeTween.Kill();
        _shakeSequence.Kill();
    }

    protected override void OnEnable()
    {
        if (_autoStart && _loop)
        {
            ShakeLoop();
        }
    }

    protected override void OnDisable() => Stop();
}
