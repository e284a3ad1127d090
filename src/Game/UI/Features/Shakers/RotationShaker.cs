using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.Shakers;

/// <summary>Shakes a transform's rotation.</summary>
public class RotationShaker : Shaker
{
    [Authored] internal Transform? _affectTransform;
    [Authored] internal float _duration = 0.2f;
    [Authored] internal Vector3 _strength;
    [Authored] internal int _vibrato = 10;
    [Authored] internal bool _fade;
    private Tween _shakeTween;
    // The shake slot of a sequence, as the scale shaker has; no rotation shake runs in one yet.
    private Sequence _shakeSequence = default;

    public override void Shake()
    {
        _shakeTween.Kill();
        _shakeSequence.Kill();
        var target = _affectTransform ?? Transform;
        _shakeTween = target.ShakeRotation(_duration, _strength, _vibrato, 90f, _fade).SetLink(target.SceneObject);
    }
}
