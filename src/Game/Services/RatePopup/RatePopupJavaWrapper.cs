using Engine.Logging;

namespace Korvex.Features.RatePopup;

/// <summary>
/// The store-review plug-in "com.ratepopup.wrapper.RatePopupJavaWrapper". This platform has no store review flow,
/// so its one call only logs.
/// </summary>
public sealed class RatePopupJavaWrapper
{
    public const string JavaClassName = "com.ratepopup.wrapper.RatePopupJavaWrapper";

    /// <summary>Asks the store for its review flow; nothing is returned or awaited.</summary>
    public void CallStatic(string method) => Log.Info("RatePopup: " + JavaClassName + "." + method + "()");
}
