using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features;

/// <summary>A quick scale bounce for click and placement feedback; plays on real time.</summary>
public class Bouncer : Component
{
    [Authored] internal Transform? _affectTransform;
    [Authored] internal Vector3 _bounceSize = new(1.1f, 1.1f, 1.1f);
    [Authored] internal float _bounceInDuration = 0.1f;
    [Authored] internal float _bounceOutDuration = 0.1f;
    [Authored] internal Ease _bounceInEase = Ease.InQuart;
    [Authored] internal Ease _bounceOutEase = Ease.OutBack;
    [Authored] internal Vector3 _startScale;
    private Sequence _bounceSequence;
    private Sequence _loopBounceSequence;
    private Action? _onBounceEnd;
    private Action? _callback;

    public bool IsBouncing { get; private set; }

    private Transform Target => _affectTransform ?? Transform;

    /// <summary>Takes the current scale as the rest scale; call before the first bounce.</summary>
    public void Initialize() => _startScale = Target.LocalScale;

    public void Bounce(Action? callback = null) => Bounce(_startScale * _bounceSize, callback);

    public void Bounce(Vector3 size, Action? callback)
    {
        IsBouncing = true;
        _bounceSequence.Kill();
        _callback = callback;
        _bounceSequence = BuildBounce(size).OnComplete(_onBounceEnd ??= OnBounceEnd);
    }

    /// <summary>A shrink to the rest scale divided by the bounce size, and back.</summary>
    public void BounceIn(Action? callback = null) => Bounce(_startScale / _bounceSize, callback);

    /// <summary>The bounce of <see cref="Bounce(Action?)"/> repeated until stopped.</summary>
    public void BounceLoop()
    {
        // A second loop must replace the first, or the first would run on unseen until the object dies.
        _loopBounceSequence.Kill();
        _bounceSequence.Kill();
        IsBouncing = true;
        _loopBounceSequence = BuildBounce(_startScale * _bounceSize).SetLoops(-1);
    }

    /// <summary>Kills the running bounce (its callback is not run) and any loop.</summary>
    public void Stop()
    {
        _bounceSequence.Kill();
        _loopBounceSequence.Kill();
        _callback = null;
        IsBouncing = false;
    }

    private Sequence BuildBounce(Vector3 size)
    {
        var target = Target;
        return Tween.Sequence()
            .Append(target.ScaleTo(size, _bounceInDuration).SetEase(_bounceInEase))
            .Append(target.ScaleTo(_startScale, _bounceOutDuration).SetEase(_bounceOutEase))
            .SetLink(target.SceneObject)
            .SetUnscaledTime();
    }

    private void OnBounceEnd()
    {
        IsBouncing = false;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
