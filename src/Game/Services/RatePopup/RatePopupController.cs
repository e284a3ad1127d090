using Engine.Logging;
using Engine.Time;

namespace Korvex.Features.RatePopup;

/// <summary>Asks the player to rate the game once per installation; remembers in the preferences that it did.</summary>
public static class RatePopupController
{
    public const string RatePopupShownKey = "RatePopupShown";

    /// <summary>Raised once the rate popup has been shown.</summary>
    public static event Action? OnRatePopupShown;

    /// <summary>What shows the popup; null until <see cref="Initialize"/> installs one.</summary>
    public static IRatePopupProvider? ratePopupProvider;

    /// <summary>The popup was shown on this installation.</summary>
    public static bool IsRatePopupShown => EngineLoop.Current?.Preferences.GetInt(RatePopupShownKey) == 1;

    /// <summary>Start hook: installs the in-game dialog as the provider.</summary>
    public static void Initialize() => ratePopupProvider = new AndroidCustomRatePopupProvider();

    /// <summary>Shows the popup unless it was shown before; it counts as shown whatever the player answers.</summary>
    public static void ShowRatePopup()
    {
        var loop = EngineLoop.Current;
        if (ratePopupProvider is null || loop is null || IsRatePopupShown)
        {
            return;
        }

        Log.Info("RatePopup: Showing Rate Popup window...");
        ratePopupProvider.ShowRatePopup();
        loop.Preferences.SetInt(RatePopupShownKey, 1);
        loop.Preferences.Save();
        OnRatePopupShown?.Invoke();
    }
}
