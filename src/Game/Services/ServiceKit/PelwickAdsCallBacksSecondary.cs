using Engine.Scenes;

/// <summary>Callbacks of the secondary advertisement network: the placements of the last interstitial and rewarded start.</summary>
public class PelwickAdsCallBacksSecondary : Component
{
    public static string InterstitialPlacement = "";
    public static string RewardedPlacement = "";

    /// <summary>Nothing to set up for this network.</summary>
    public static void Init()
    {
    }
}
