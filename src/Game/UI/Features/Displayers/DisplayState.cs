namespace OstrumDev.Features;

/// <summary>Where a displayed piece of content stands.</summary>
public enum DisplayState
{
    None = 0,
    Shown = 1,
    Hidden = 2,
    Displaying = 3,
}
