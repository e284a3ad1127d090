namespace Korvex.Features.RatePopup;

/// <summary>Something that asks the player to rate the game.</summary>
public interface IRatePopupProvider
{
    /// <summary>Shows the request to rate the game.</summary>
    void ShowRatePopup();
}
