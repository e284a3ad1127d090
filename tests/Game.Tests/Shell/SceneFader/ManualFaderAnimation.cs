/*
 * Leaves the end of a cover or reveal to the test: Show and Hide only store their callback, and
 * Calls keeps the order of the calls for comparison.
 */
using Korvex.SceneFader;

namespace Game.Tests.Shell.SceneFader;

/// <summary>An animation that records its calls and completes only when the test says so.</summary>
public sealed class ManualFaderAnimation : BaseSceneFaderAnimation
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Holds the latest callback only; a second Show overwrites the first.
    /// </summary>
    public Action? PendingShow { get; private set; }

    public Action? PendingHide { get; private set; }

    public override void Show(Action? callback)
    {
        Calls.Add("Show");
        PendingShow = callback;
    }

    public override void Hide(Action? callback)
    {
        Calls.Add("Hide");
        PendingHide = callback;
    }

    public override void ShowImmediately() => Calls.Add("ShowImmediately");

    public override void HideImmediately() => Calls.Add("HideImmediately");
}
