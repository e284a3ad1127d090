using System.Globalization;
using Engine.Logging;
using Engine.Rendering;

namespace OstrumDev.Utils.Extensions;

/// <summary>Animator helpers. Our animator names its parameters and states, so the state keys here are names.</summary>
public static class AnimatorExtensions
{
    /// <summary>Sets the current state's bool false, makes <paramref name="nextStateHash"/> current and sets its bool true.</summary>
    public static void SetBoolState(this Animator animator, ref string currentStateHash, string nextStateHash)
    {
        animator.SetBool(currentStateHash, false);
        currentStateHash = nextStateHash;
        animator.SetBool(currentStateHash, true);
    }

    /// <summary>Wraps the animator's controller in a new override controller, installs it on the animator and returns it.</summary>
    public static AnimatorOverrideController CreateOverrideController(this Animator animator)
    {
        var controller = new AnimatorOverrideController(animator.Controller!);
        animator.Controller = controller;
        return controller;
    }

    /// <summary>Replaces the clip named like the base controller's clip number <paramref name="index"/> by <paramref name="clip"/>.</summary>
    public static void OverrideAnimation(this AnimatorOverrideController controller, int index, AnimationClip clip)
    {
        var clips = controller.RuntimeController.AnimationClips;
        if ((uint)index >= (uint)clips.Count)
        {
            Log.Error("AnimatorExtensions: " + controller.Name + " has no clip number " + index + " (it has " + clips.Count + "); nothing replaced.");
            return;
        }

        controller[clips[index].Name] = clip;
    }

    /// <summary>Replaces every clip of the controller by the clip at the same index of <paramref name="clips"/>.</summary>
    public static void OverrideAnimations(this AnimatorOverrideController controller, AnimationClip[] clips)
    {
        var count = controller.AnimationClips.Count;
        if (clips.Length != count)
        {
            Log.Error("AnimatorExtensions: " + controller.Name + " has " + count + " clips but " + clips.Length + " replacements were given; only the first "
                + Math.Min(count, clips.Length) + " are replaced.");
        }

        for (var i = 0; i < count && i < clips.Length; i++)
        {
            controller.OverrideAnimation(i, clips[i]);
        }
    }

    /// <summary>One log line per clip of the base controller, with its index.</summary>
    public static void PrintAnimationsNamesToConsole(this RuntimeAnimatorController controller)
    {
        var clips = controller is AnimatorOverrideController overrides ? overrides.RuntimeController.AnimationClips : controller.AnimationClips;
        for (var i = 0; i < clips.Count; i++)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=yellow>name = {0}, index = {1} </color>", clips[i].Name, i));
        }
    }
}
