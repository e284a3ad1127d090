/*
 * Drives a set of circle images through two tween sequences, one to cover the screen and one to
 * uncover it. Show scales and fades the circles in; Hide starts from the covered scale, moves on
 * to the hide scale while fading out, then resets the circles to zero. Both keep their sequence in
 * one field and kill the previous one first, so a new call takes over from a running one. The
 * immediate variants set the end values directly, without tweens.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>Circles that grow (and fade in) from the centre until they cover the screen, then grow on and fade out.</summary>
public sealed class FaderCircleAnimation : BaseSceneFaderAnimation
{
    /// <summary>
    /// Entries without an image are skipped everywhere, so a partly filled array is allowed.
    /// </summary>
    public AnimationData[] animationItems = [];
    public Image? logo;

    /// <summary>
    /// The sequence started last by Show or Hide. Before the first call it holds the default value,
    /// which Kill is still called on.
    /// </summary>
    private Sequence animationSequence;

    public override void Show(Action? callback)
    {
        // Without this, a Hide still running would keep pulling the same scales and alphas the
        // other way, and its completion would reset the circles to zero.
        animationSequence.Kill();
        var sequence = Tween.Sequence();
        foreach (var item in animationItems)
        {
            if (item.image is not { } image)
            {
                continue;
            }

            sequence.Join(image.Transform.ScaleTo(item.showScaleSize, item.showScaleDuration).SetEase(item.scaleEase));
            // With showFadeOut the fade goes up and back within the same total time: a
            // showFadeDuration of 0.4 gives 0.2 to alpha 1 and 0.2 back to the starting alpha.
            // Otherwise it takes the full 0.4 to reach 1 and stays there.
            var fade = item.showFadeOut
                ? image.FadeTo(1f, item.showFadeDuration * 0.5f).SetEase(item.fadeEase).SetLoops(2, LoopType.Yoyo)
                : image.FadeTo(1f, item.showFadeDuration).SetEase(item.fadeEase);
            sequence.Join(fade);
        }

        sequence.OnComplete(() => callback?.Invoke());
        animationSequence = sequence;
    }

    public override void Hide(Action? callback)
    {
        animationSequence.Kill();
        var sequence = Tween.Sequence();
        foreach (var item in animationItems)
        {
            if (item.image is not { } image)
            {
                continue;
            }

            // Snaps to the covered scale first, so the hide begins from the same size even when
            // Show was cut short.
            image.Transform.LocalScale = new Vector3(item.showScaleSize);
            sequence.Join(image.Transform.ScaleTo(item.hideScaleSize, item.hideScaleDuration).SetEase(item.scaleEase));
            sequence.Join(image.FadeTo(0f, item.hideFadeDuration).SetEase(item.fadeEase));
        }

        // The callback runs before the reset, so it still finds the circles at their hide scale.
        sequence.OnComplete(() =>
        {
            callback?.Invoke();
            SetAll(0f, 0f);
        });
        animationSequence = sequence;
    }

    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        foreach (var item in animationItems)
        {
            if (item.image is { } image)
            {
                image.Transform.LocalScale = new Vector3(item.showScaleSize);
                image.Color = image.Color.WithAlpha(1f);
            }
        }

        if (logo is not null)
        {
            logo.Transform.LocalScale = Vector3.Zero;
        }
    }

    public override void HideImmediately()
    {
        // Deactivates the whole object; ShowImmediately activates it again before setting the
        // circles.
        SceneObject.SetActive(false);
        SetAll(0f, 0f);
    }

    private void SetAll(float scale, float alpha)
    {
        foreach (var item in animationItems)
        {
            if (item.image is { } image)
            {
                image.Transform.LocalScale = new Vector3(scale);
                image.Color = image.Color.WithAlpha(alpha);
            }
        }
    }

    /// <summary>One circle's sizes, durations and eases.</summary>
    [Serializable]
    public sealed class AnimationData
    {
        public Image? image;
        /// <summary>
        /// One number is used for all axes. Show ends at this scale and Hide starts from it towards
        /// hideScaleSize.
        /// </summary>
        public float showScaleSize;
        public float hideScaleSize;
        public float showScaleDuration;
        public float hideScaleDuration;
        public float showFadeDuration;
        public float hideFadeDuration;
        /// <summary>
        /// Chooses the there-and-back fade in Show; Hide ignores it.
        /// </summary>
        public bool showFadeOut;
        public Ease scaleEase = Ease.OutQuad;
        public Ease fadeEase = Ease.OutQuad;
    }
}
