/*
 * Maps a boolean onto a displayer's show and hide calls, true meaning show; the call is made even
 * when the displayer already stands in that state, so its events are raised again.
 */
namespace OstrumDev.Features.Displayers;

/// <summary>Show-or-hide by a flag.</summary>
public static class DisplayerExtensions
{
    public static void SetDisplayed(this BaseDisplayer displayer, bool isDisplayed)
    {
        if (isDisplayed)
        {
            displayer.Show();
        }
        else
        {
            displayer.Hide();
        }
    }

    public static void SetDisplayedImmediate(this BaseDisplayer displayer, bool isDisplayed)
    {
        if (isDisplayed)
        {
            displayer.ShowImmediate();
        }
        else
        {
            displayer.HideImmediate();
        }
    }
}
