/// <summary>What the advertisement stand-in does when asked for a rewarded advertisement.</summary>
public enum QuilmAdsMode
{
    /// <summary>One is ready: it shows and rewards.</summary>
    Fill,

    /// <summary>None is ready: the request fails at once.</summary>
    NoFill,

    /// <summary>One shows but the player closes it early: no reward.</summary>
    Close,
}
