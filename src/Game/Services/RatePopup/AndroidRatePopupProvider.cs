namespace Korvex.Features.RatePopup;

/// <summary>Asks the store's own review dialog through the review plug-in.</summary>
public class AndroidRatePopupProvider : IRatePopupProvider
{
    private static RatePopupJavaWrapper? _ratePopupJava;

    private static RatePopupJavaWrapper RatePopupJava => _ratePopupJava ??= new RatePopupJavaWrapper();

    /// <inheritdoc/>
    public void ShowRatePopup() => RatePopupJava.CallStatic("showRatePopup");
}
