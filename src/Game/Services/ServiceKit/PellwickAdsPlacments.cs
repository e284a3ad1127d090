namespace PellwickSpace;

/// <summary>One entry of the remote configuration's "ads_placements" list.</summary>
[Serializable]
public class PellwickAdsPlacments
{
    public string placement = "";
    public string status = "";
    public string type = "";
}
