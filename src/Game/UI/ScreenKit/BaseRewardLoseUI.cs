using Engine.UI;
using OstrumDev.Helpers;

namespace Korvex.UI;

/// <summary>
/// A lose screen that offers a reward for an advertisement first; the decline button appears only after a delay and
/// the restart button only after the advertisement.
/// </summary>
public abstract class BaseRewardLoseUI : LoseUI
{
    public Button? rewardButton;

    public Button? noThanksButton;

    public float noThanksButtonShowDelay = 4f;

    /// <summary>The pending call that shows the decline button.</summary>
    protected CoroutineItem? noThanksButtonCoroutineItem;

    /// <summary>Prepares the screen and listens to the reward and decline buttons.</summary>
    public override void Init()
    {
        base.Init();
        RewardOfferButtons.Listen(rewardButton, OnRewardButtonClicked, noThanksButton, OnNoThanksButtonClicked);
    }

    /// <summary>Shows the reward button alone and schedules the decline button.</summary>
    public override void Show()
    {
        base.Show();
        noThanksButtonCoroutineItem = RewardOfferButtons.Show(this, rewardButton, noThanksButton, restartButton,
            noThanksButtonCoroutineItem, noThanksButtonShowDelay, ShowNoThanksButton);
    }

    /// <summary>Fades out; the reward button takes no more clicks.</summary>
    public override void Hide()
    {
        base.Hide();
        RewardOfferButtons.Hide(rewardButton);
    }

    /// <summary>Declining is the plain restart.</summary>
    public virtual void OnNoThanksButtonClicked() => OnRestartButtonClicked();

    /// <summary>Run by whoever showed the advertisement once it was watched: the restart button replaces the offer.</summary>
    public virtual void OnRewardedAdShown()
    {
        RewardOfferButtons.AdShown(rewardButton, noThanksButton, restartButton, noThanksButtonCoroutineItem);
    }

    /// <summary>The reward button was pressed.</summary>
    public abstract void OnRewardButtonClicked();

    private void ShowNoThanksButton() => noThanksButton?.SceneObject.SetActive(true);
}
