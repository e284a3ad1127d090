namespace Korvex.Features.RatePopup;

/// <summary>Something that asks the player to rate the game.</summary>
public interface IRatePopupProvider
{
    void ShowRatePopup();
}
