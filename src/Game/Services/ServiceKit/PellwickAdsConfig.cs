namespace PellwickSpace;

/// <summary>Block "ad_config" of the remote configuration: advertisement pacing, stored but unused here.</summary>
[Serializable]
public class PellwickAdsConfig
{
    public int after_start = 30;
    public int between_interstitial = 35;
    public int[]? between_interstitial_array;
    public int after_rewarded = 45;
    public int after_first_start;
    public bool test_ads;
}
