namespace PellwickSpace;

/// <summary>Block "internals" of the remote configuration: the kit's switches.</summary>
[Serializable]
public class PellwickGameInternals
{
    public bool gdpr_enabled;
    public bool offline_time_enabled;
    public bool banner_enabled = true;
    public bool interstitial_enabled = true;
    public bool rewarded_enabled = true;
    public bool notification_enabled = true;
    public bool firebase_ads_events_enabled = true;
}
