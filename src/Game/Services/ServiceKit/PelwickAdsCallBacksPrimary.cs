using Engine.Scenes;

/// <summary>Callbacks of the primary advertisement network: the placements of the last interstitial and rewarded start.</summary>
public class PelwickAdsCallBacksPrimary : Component
{
    public static string InterstitialPlacement = "";
    public static string RewardedPlacement = "";

    /// <summary>Nothing to set up for this network.</summary>
    public static void Init()
    {
    }
}
