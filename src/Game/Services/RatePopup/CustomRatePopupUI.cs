using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.Features.RatePopup;

/// <summary>The in-game rating dialog: five stars, submit and cancel; five stars submitted ask for the store review.</summary>
public class CustomRatePopupUI : Component
{
    public const float AnimationDuration = 0.25f;
    public const string ActiveParameter = "Active";
    public const string ShineState = "Shine";

    public CanvasGroup canvasGroup = null!;
    public Transform mainContent = null!;
    public Button submitButton = null!;
    public Button cancelButton = null!;
    public Button[] starButtons = [];
    public Sprite? fullStar;
    public Sprite? emptyStar;
    public Star[] stars = [];
    public int rating;
    public IRatePopupProvider? ratingPopupProvider;

    /// <summary>Keeps the store-review provider, wires the buttons and opens the dialog.</summary>
    public void Initialize(IRatePopupProvider ratingPopupProvider)
    {
        this.ratingPopupProvider = ratingPopupProvider;
        submitButton.Clicked += OnSumbitButtonClicked;
        cancelButton.Clicked += OnCancelButtonClicked;
        for (var i = 0; i < starButtons.Length; i++)
        {
            var id = i;
            starButtons[i].Clicked += () => StarClick(id);
        }

        Show();
    }

    /// <summary>Rates <paramref name="id"/> + 1 stars: those up to it light up and shine in a wave, the rest go empty.</summary>
    public void StarClick(int id)
    {
        rating = id + 1;
        for (var a = 0; a < stars.Length; a++)
        {
            var star = stars[a];
            if (a > id)
            {
                star.icon.Sprite = emptyStar;
                star.animator?.SetBool(ActiveParameter, false);
            }
            else
            {
                star.icon.Sprite = fullStar;
                star.animator?.SetBool(ActiveParameter, true);
                star.animator?.Play(ShineState, 0, 1f - a / 5f);
            }
        }
    }

    public void Show()
    {
        // Every star lit: the rating starts above the submit threshold.
        StarClick(stars.Length);
        canvasGroup.Alpha = 0f;
        canvasGroup.FadeTo(1f, AnimationDuration).SetEase(Ease.OutBack).OnComplete(() =>
        {
            canvasGroup.Interactable = true;
            canvasGroup.BlocksRaycasts = true;
        });
        mainContent.LocalScale = System.Numerics.Vector3.Zero;
        mainContent.ScaleTo(1f, AnimationDuration).SetEase(Ease.OutBack);
    }

    public void OnSumbitButtonClicked()
    {
        if (rating > 4)
        {
            ratingPopupProvider?.ShowRatePopup();
        }

        Hide();
    }

    public void OnCancelButtonClicked() => Hide();

    public void Hide()
    {
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.Alpha = 1f;
        canvasGroup.FadeTo(0f, AnimationDuration).SetEase(Ease.InBack).SetLink(SceneObject).OnComplete(SceneObject.Destroy);
        mainContent.LocalScale = System.Numerics.Vector3.One;
        mainContent.ScaleTo(0f, AnimationDuration).SetEase(Ease.InBack).SetLink(SceneObject);
    }

    /// <summary>One star of the dialog: its icon and its shine animation.</summary>
    [Serializable]
    public class Star
    {
        public Image icon = null!;
        public Animator? animator;
    }
}
