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

    /// <summary>One log line per clip of the controller, with its index.</summary>
    public static void PrintAnimationsNamesToConsole(this AnimatorController controller)
    {
        var states = controller.States;
        for (var i = 0; i < states.Count; i++)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=yellow>name = {0}, index = {1} </color>", states[i].Clip.Name, i));
        }
    }
}
