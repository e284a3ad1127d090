/*
 * Runs the common part of fade, move and rotate animations for the components that own them. The
 * owners keep the state and lend it by reference: the cached target, the default position or
 * rotation and the flag that it was saved. Each play method fills in what is missing, sets the
 * start values where they are due and lets the preset build the tween. The returned tween is what
 * the owner later hands to Stop or Disabled.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.Core;

/// <summary>The play, stop and disable steps the animation components share.</summary>
internal static class AnimationPlayback
{
    /// <summary>Pauses the tween where it is.</summary>
    public static void Stop(Tween animationTween) => animationTween.Pause();

    /// <summary>Drops the tween's completion action and sends it to its end at once.</summary>
    public static void Disabled(Tween animationTween)
    {
        if (!animationTween.IsAlive)
        {
            return;
        }

        // The completion action has to go first, or Complete would report a normal end to a caller
        // whose animation was cut short.
        animationTween.OnComplete(null);
        animationTween.PlayBackwards();
        animationTween.Complete();
    }

    /// <summary>Fades a graphic from the recipe's start alpha; with nothing to fade it reports at once so its run can end.</summary>
    public static Tween PlayFade(Component owner, ref Graphic? workGraphic, FadePreset settings, Action? callback)
    {
        // The lookup result lands in the owner's field through the reference, so later plays skip
        // the search.
        workGraphic ??= owner.GetComponent<Graphic>();
        if (workGraphic is null)
        {
            Log.Warning(owner.GetType().Name + " on '" + owner.Name + "' has no graphic to fade.");
            callback?.Invoke();
            return default;
        }

        // The start alpha is set before the tween is built, so every play fades from the same
        // value and not from where the last one stopped.
        workGraphic.Color = workGraphic.Color with { A = settings.startAlpha };
        return settings.CreateTween(workGraphic, callback).Play();
    }

    /// <summary>
    /// Works like the graphic overload but fades the whole group through its alpha. A missing group
    /// also invokes the callback, so a helper counting reports is not left waiting.
    /// </summary>
    public static Tween PlayFade(Component owner, ref CanvasGroup? workGroup, FadePreset settings, Action? callback)
    {
        workGroup ??= owner.GetComponent<CanvasGroup>();
        if (workGroup is null)
        {
            Log.Warning(owner.GetType().Name + " on '" + owner.Name + "' has no canvas group to fade.");
            callback?.Invoke();
            return default;
        }

        workGroup.Alpha = settings.startAlpha;
        return settings.CreateTween(workGroup, callback).Play();
    }

    /// <summary>Saves the default on the first play, applies the start values when asked for and builds the move.</summary>
    public static Tween PlayMove(
        Component owner,
        ref RectTransform? myRectTransform,
        ref Vector3 defaultPosition,
        ref bool isDefaultValuesSaved,
        MovePreset settings,
        Action? callback)
    {
        // Stays null for every move type but Anchored; from here on, a null rect means that the
        // plain transform is moved.
        RectTransform? rect = null;
        if (settings.moveType == MovePreset.MoveType.Anchored)
        {
            myRectTransform ??= owner.Transform as RectTransform;
            rect = myRectTransform;
            if (rect is null)
            {
                Log.Warning(owner.GetType().Name + " on '" + owner.Name + "' moves by anchored position but has no rect transform.");
                callback?.Invoke();
                return default;
            }
        }

        // Saved once, and before any start value is applied. Otherwise a replay in mid-move, or
        // the shifted start itself, would be taken for the default and the object would drift with
        // each play.
        if (!isDefaultValuesSaved)
        {
            defaultPosition = rect is not null ? settings.GetDefaultPosition(rect) : settings.GetDefaultPosition(owner.Transform);
            isDefaultValuesSaved = true;
        }

        // With OnDelayEnd nothing is applied here, and the object stays where it is for now.
        if (settings.setStartValues == SetStartValuesType.OnAnimationStart)
        {
            if (rect is not null)
            {
                settings.SetStartValues(rect, defaultPosition);
            }
            else
            {
                settings.SetStartValues(owner.Transform, defaultPosition);
            }
        }

        return rect is not null
            ? settings.CreateTween(rect, defaultPosition, callback)
            : settings.CreateTween(owner.Transform, defaultPosition, callback);
    }

    /// <summary>
    /// Follows the same order as PlayMove: save the default rotation once, then apply the start
    /// values, then build the tween from the saved default.
    /// </summary>
    public static Tween PlayRotate(Component owner, ref Vector3 defaultRotation, ref bool isDefaultValuesSaved, RotatePreset settings, Action? callback)
    {
        if (!isDefaultValuesSaved)
        {
            defaultRotation = settings.GetDefaultRotation(owner.Transform);
            isDefaultValuesSaved = true;
        }

        if (settings.setStartValues == SetStartValuesType.OnAnimationStart)
        {
            settings.SetStartValues(owner.Transform, defaultRotation);
        }

        return settings.CreateTween(owner.Transform, defaultRotation, callback).Play();
    }
}
