using Engine.Scenes;
using Engine.UI;

namespace Features.SimpleAnimation.TextAddon.Helpers;

/// <summary>Owns the per-character animator of a label while its object is active.</summary>
public class TextAnimatorHolder : Component
{
    [Authored] internal Label? workText;
    private LabelTextAnimator? textAnimator;

    public Label? WorkText => workText ??= GetComponent<Label>();

    /// <summary>The label's animator, made on first use while the label is active and enabled; none otherwise.</summary>
    public LabelTextAnimator? Animator
    {
        get
        {
            if (textAnimator is null && WorkText is { IsActiveAndEnabled: true } label)
            {
                textAnimator = new LabelTextAnimator(label);
            }

            return textAnimator;
        }
    }

    protected override void OnDisable()
    {
        textAnimator?.Dispose();
        textAnimator = null;
    }
}
