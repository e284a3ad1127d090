using System.Collections;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;

namespace Korvex.UI;

/// <summary>A score that counts up on screen, then bursts into coins that land in the saved wallet.</summary>
public class UILevelScore : Component
{
    public Label? scoreText;

    public Transform? scoreImage;

    public string scoreTextFormat = "F1";

    public float scoreAnimationTime = 1f;

    [Inject]
    protected ICoinsAnimator _coinsAnimator = null!;

    [Inject]
    protected IPersistentGameResourcesProvider _resourcesProvider = null!;

    protected float score;

    protected float textScore;

    private Func<float>? _getTextScore;
    private Action<float>? _setTextScore;

    /// <summary>The value shown in <see cref="scoreText"/>.</summary>
    public float TextScore
    {
        get => textScore;
        set
        {
            textScore = value;
            KitText.Write(scoreText, value, scoreTextFormat);
        }
    }

    /// <summary>The score the next count-up goes to.</summary>
    public float Score => score;

    public virtual void SetScore(float value) => score = value;

    public void AddScore(float value) => SetScore(score + value);

    public virtual void ResetScore() => score = 0f;

    public virtual void ResetScoreText() => TextScore = 0f;

    /// <summary>Starts the count-up after <paramref name="delay"/> seconds; the score is read only when the delay ends.</summary>
    public void AnimateScore(float delay) => StartRoutine(AnimationCoroutine(delay));

    /// <summary>The score routine: reset the text, wait, count up, then burst the counted coins into the wallet.</summary>
    protected virtual IEnumerator AnimationCoroutine(float delay)
    {
        ResetScoreText();
        yield return new WaitSeconds(delay);

        // The coins credited are the ones counted: a score set while the count runs waits for its own routine.
        var target = score;
        _getTextScore ??= () => TextScore;
        _setTextScore ??= v => TextScore = v;
        var count = Loop.GetModule<TweenModule>().To(_getTextScore, _setTextScore, target, scoreAnimationTime);
        while (count.IsAlive && !count.IsComplete)
        {
            yield return null;
        }

        var coins = (int)target;
        var from = scoreImage?.Position ?? Transform.Position;
        _coinsAnimator.Animate(from, () => _resourcesProvider.GetResource(GameResourceId.Coin).Count.Value += coins);
    }

    /// <summary>Tweens a float property of this score through cached accessors.</summary>
    protected Tween CountTo(Func<float> getter, Action<float> setter, float end, float duration) =>
        Loop.GetModule<TweenModule>().To(getter, setter, end, duration);
}
