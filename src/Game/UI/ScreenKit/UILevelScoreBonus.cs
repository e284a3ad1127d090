using System.Collections;
using Engine.Tasks;
using Engine.UI;

namespace Korvex.UI;

/// <summary>A score times a bonus: the score counts up and bursts into coins, then the bonus and the total count up.</summary>
public class UILevelScoreBonus : UILevelScore
{
    public Label? totalText;

    public Label? bonusText;

    public string bonusTextFormat = "F1";

    public float bonusAnimationTime = 0.5f;

    public float totalAnimationTime = 1f;

    public float delayBetweenAnimations = 0.3f;

    protected float bonus;

    protected float total;

    protected float textBonus;

    protected float textTotal;

    private Func<float>? _getTextBonus;
    private Action<float>? _setTextBonus;
    private Func<float>? _getTextTotal;
    private Action<float>? _setTextTotal;

    /// <summary>The value shown in <see cref="bonusText"/>.</summary>
    public float TextBonus
    {
        get => textBonus;
        set
        {
            textBonus = value;
            KitText.Write(bonusText, value, bonusTextFormat);
        }
    }

    /// <summary>The value shown in <see cref="totalText"/>.</summary>
    public float TextTotal
    {
        get => textTotal;
        set
        {
            textTotal = value;
            KitText.Write(totalText, value, scoreTextFormat);
        }
    }

    public float Bonus => bonus;

    public float Total => total;

    public override void SetScore(float value)
    {
        score = value;
        total = bonus * value;
    }

    public void SetBonus(float value)
    {
        bonus = value;
        total = score * value;
    }

    public void AddBonus(float value)
    {
        bonus += value;
        total = bonus * score;
    }

    public void CalculateTotalScore() => total = score * bonus;

    public override void ResetScore()
    {
        score = 0f;
        bonus = 0f;
        total = 0f;
    }

    public override void ResetScoreText()
    {
        TextScore = 0f;
        TextBonus = 0f;
        TextTotal = 0f;
    }

    /// <summary>The score routine to the start of the coin burst, then the bonus count-up and the total count-up.</summary>
    protected override IEnumerator AnimationCoroutine(float delay)
    {
        var scoreRoutine = base.AnimationCoroutine(delay);
        while (scoreRoutine.MoveNext())
        {
            yield return scoreRoutine.Current;
        }

        yield return new WaitSeconds(delayBetweenAnimations);
        _getTextBonus ??= () => TextBonus;
        _setTextBonus ??= v => TextBonus = v;
        CountTo(_getTextBonus, _setTextBonus, bonus, bonusAnimationTime);

        // Each wait counts from the start of the count-up before it.
        yield return new WaitSeconds(delayBetweenAnimations);
        _getTextTotal ??= () => TextTotal;
        _setTextTotal ??= v => TextTotal = v;
        CountTo(_getTextTotal, _setTextTotal, total, totalAnimationTime);
    }
}
