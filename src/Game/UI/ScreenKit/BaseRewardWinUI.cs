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
        if (rewardButton is not null)
        {
            rewardButton.Clicked += OnRewardButtonClicked;
        }

        if (noThanksButton is not null)
        {
            noThanksButton.Clicked += NoThanksButtonClicked;
        }
    }

    /// <summary>Shows the reward button alone and schedules the decline button.</summary>
    public override void Show()
    {
        base.Show();
        if (rewardButton is not null)
        {
            rewardButton.Interactable = true;
            rewardButton.SceneObject.SetActive(true);
        }

        noThanksButton?.SceneObject.SetActive(false);
        continueButton?.SceneObject.SetActive(false);

        // A second show replaces the pending call: a lost handle could not be stopped after the advertisement.
        noThanksButtonCoroutineItem?.Stop();
        noThanksButtonCoroutineItem = CoroutineTemplate.WaitAndDoCoroutine(this, noThanksButtonShowDelay, ShowNoThanksButton);
    }

    /// <summary>Fades out; the reward button takes no more clicks.</summary>
    public override void Hide()
    {
        base.Hide();
        if (rewardButton is not null)
        {
            rewardButton.Interactable = false;
        }
    }

    /// <summary>Declining is the plain continue.</summary>
    public virtual void NoThanksButtonClicked() => OnContinueButtonClicked();

    /// <summary>Run by whoever showed the advertisement once it was watched: the continue button replaces the offer.</summary>
    public virtual void OnRewardedAdShown()
    {
        continueButton?.SceneObject.SetActive(true);
        rewardButton?.SceneObject.SetActive(false);
        noThanksButtonCoroutineItem?.Stop();
        noThanksButton?.SceneObject.SetActive(false);
    }

    /// <summary>The reward button was pressed.</summary>
    public abstract void OnRewardButtonClicked();

    private void ShowNoThanksButton() => noThanksButton?.SceneObject.SetActive(true);
}
