using Engine.Device;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Korvex.StateMachine;

namespace Korvex.UI;

/// <summary>The kit's win screen: plays its effects and its continue button moves to the next level.</summary>
public class WinUI : BaseEndScreenUI
{
    public Button? continueButton;

    public List<ParticleEmitter> effects = new();

    [Inject]
    protected ApplicationStateMachine _applicationStateMachine = null!;

    [Inject]
    protected GameProgressController _progressController = null!;

    /// <summary>Prepares the screen and listens to the continue button.</summary>
    public override void Init()
    {
        base.Init();
        if (continueButton is not null)
        {
            continueButton.Clicked += OnContinueButtonClicked;
        }
    }

    /// <summary>Pops the panels in, makes the continue button usable and plays the effects.</summary>
    public override void Show()
    {
        base.Show();
        if (continueButton is not null)
        {
            continueButton.Interactable = true;
        }

        for (var i = 0; i < effects.Count; i++)
        {
            effects[i]?.Play();
        }
    }

    /// <summary>Fades out; the continue button takes no more clicks.</summary>
    public override void Hide()
    {
        base.Hide();
        if (continueButton is not null)
        {
            continueButton.Interactable = false;
        }
    }

    /// <summary>Ticks, hides the screen and moves to the next level.</summary>
    public virtual void OnContinueButtonClicked()
    {
        Loop.GetModule<Haptics>().Selection();
        Hide();
        _progressController.NextLevel();
    }
}
