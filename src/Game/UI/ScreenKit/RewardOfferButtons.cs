using Engine.Scenes;
using Engine.UI;
using OstrumDev.Helpers;

namespace Korvex.UI;

/// <summary>
/// The reward offer the rewarded win and lose screens share: the reward button first, the decline button after a
/// delay, and the screen's own way on (continue or restart) only once the advertisement was watched.
/// </summary>
internal static class RewardOfferButtons
{
    /// <summary>Listens to the reward and decline buttons that are set.</summary>
    public static void Listen(Button? rewardButton, Action onReward, Button? noThanksButton, Action onNoThanks)
    {
        if (rewardButton is not null)
        {
            rewardButton.Clicked += onReward;
        }

        if (noThanksButton is not null)
        {
            noThanksButton.Clicked += onNoThanks;
        }
    }

    /// <summary>Shows the reward button alone and schedules the decline button, replacing a pending schedule.</summary>
    public static CoroutineItem Show(Component screen, Button? rewardButton, Button? noThanksButton, Button? wayOnButton,
        CoroutineItem? pending, float noThanksDelay, Action showNoThanks)
    {
        if (rewardButton is not null)
        {
            rewardButton.Interactable = true;
            rewardButton.SceneObject.SetActive(true);
        }

        noThanksButton?.SceneObject.SetActive(false);
        wayOnButton?.SceneObject.SetActive(false);

        // A second show replaces the pending call: a lost handle could not be stopped after the advertisement.
        pending?.Stop();
        return CoroutineTemplate.WaitAndDoCoroutine(screen, noThanksDelay, showNoThanks);
    }

    /// <summary>The reward button takes no more clicks.</summary>
    public static void Hide(Button? rewardButton)
    {
        if (rewardButton is not null)
        {
            rewardButton.Interactable = false;
        }
    }

    /// <summary>The way-on button replaces the offer, and the decline button will not come.</summary>
    public static void AdShown(Button? rewardButton, Button? noThanksButton, Button? wayOnButton, CoroutineItem? pending)
    {
        wayOnButton?.SceneObject.SetActive(true);
        rewardButton?.SceneObject.SetActive(false);
        pending?.Stop();
        noThanksButton?.SceneObject.SetActive(false);
    }
}
