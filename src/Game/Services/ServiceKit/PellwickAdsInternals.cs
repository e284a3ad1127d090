namespace PellwickSpace;

/// <summary>Block "ad_internals" of the remote configuration: advertisement unit ids, stored but unused here.</summary>
[Serializable]
public class PellwickAdsInternals
{
    public string banner_id = "";
    public string interstitial_id = "";
    public string rewarded_id = "";
}
