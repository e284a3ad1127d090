using Engine.Mathematics;
using Engine.Tweening;

namespace Helpers;

/// <summary>An authored duration with the curve that shapes it: a drawn curve, or one sampled from an ease.</summary>
[Serializable]
public class AnimationSet
{
    private const int SampledKeys = 30;

    public float Duration = 0.2f;

    [Engine.Scenes.Authored]
    private bool _isCurve;

    [Engine.Scenes.Authored]
    private AnimationCurve _curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [Engine.Scenes.Authored]
    private Ease _ease = Ease.Linear;

    private AnimationCurve? _cachedCurve;

    public AnimationSet()
    {
    }

    public AnimationSet(float duration, AnimationCurve curve)
    {
        Duration = duration;
        _isCurve = true;
        _curve = curve;
    }

    public AnimationSet(float duration, Ease ease)
    {
        Duration = duration;
        _ease = ease;
    }

    /// <summary>The drawn curve, or the ease sampled once at 31 points over [0, 1].</summary>
    public AnimationCurve Curve
    {
        get
        {
            if (_isCurve)
            {
                return _curve;
            }

            if (_cachedCurve is null)
            {
                var keys = new Keyframe[SampledKeys + 1];
                for (var i = 0; i <= SampledKeys; i++)
                {
                    var time = i / (float)SampledKeys;
                    keys[i] = new Keyframe(time, Easing.Evaluate(_ease, time, 1f, 1f));
                }

                _cachedCurve = new AnimationCurve(keys);
            }

            return _cachedCurve;
        }
    }
}
