using Engine.UI;
using OstrumDev.Helpers;

namespace Korvex.UI;

/// <summary>
/// A win screen that offers a reward for an advertisement first; the decline button appears only after a delay and
/// the continue button only after the advertisement.
/// </summary>
public abstract class BaseRewardWinUI : WinUI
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
        RewardOfferButtons.Listen(rewardButton, OnRewardButtonClicked, noThanksButton, NoThanksButtonClicked);
    }

    /// <summary>Shows the reward button alone and schedules the decline button.</summary>
    public override void Show()
    {
        base.Show();
        noThanksButtonCoroutineItem = RewardOfferButtons.Show(this, rewardButton, noThanksButton, continueButton,
            noThanksButtonCoroutineItem, noThanksButtonShowDelay, ShowNoThanksButton);
    }

    /// <summary>Fades out; the reward button takes no more clicks.</summary>
    public override void Hide()
    {
        base.Hide();
        RewardOfferButtons.Hide(rewardButton);
    }

    /// <summary>Declining is the plain continue.</summary>
    public virtual void NoThanksButtonClicked() => OnContinueButtonClicked();

    /// <summary>Run by whoever showed the advertisement once it was watched: the continue button replaces the offer.</summary>
    public virtual void OnRewardedAdShown()
    {
        RewardOfferButtons.AdShown(rewardButton, noThanksButton, continueButton, noThanksButtonCoroutineItem);
    }

    /// <summary>The reward button was pressed.</summary>
    public abstract void OnRewardButtonClicked();

    private void ShowNoThanksButton() => noThanksButton?.SceneObject.SetActive(true);
}
