/*
 * Subscribes to the four show and hide events of a displayer and appends a line for each, such as
 * "show-started False", to a list the test can compare.
 */
using OstrumDev.Features.Displayers;

namespace Game.Tests.UI.Features.Displayers;

/// <summary>Writes down every event of a displayer with the <c>IsHidden</c> it saw.</summary>
internal sealed class DisplayerRecorder
{
    public DisplayerRecorder(BaseDisplayer displayer, List<string>? events = null, string prefix = "")
    {
        // A list passed in is used directly, so several recorders can write into one shared order.
        Events = events ?? new List<string>();
        // IsHidden is read when the event fires, not on subscription.
        displayer.OnShowStarted += () => Events.Add(prefix + "show-started " + displayer.IsHidden);
        displayer.OnShowCompleted += () => Events.Add(prefix + "show-completed " + displayer.IsHidden);
        displayer.OnHideStarted += () => Events.Add(prefix + "hide-started " + displayer.IsHidden);
        displayer.OnHideCompleted += () => Events.Add(prefix + "hide-completed " + displayer.IsHidden);
    }

    public List<string> Events { get; }
}
