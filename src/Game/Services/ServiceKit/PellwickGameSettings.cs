namespace PellwickSpace;

/// <summary>Block "game_settings" of the remote configuration: ids of services this build stores but does not use.</summary>
[Serializable]
public class PellwickGameSettings
{
    public string facebook_id = "";
    public string facebook_name = "";
    public string facebook_client_token = "";
    public string ga_key = "";
    public string ga_secret = "";
    public string admob_id = "";
    public string adjust_id = "";
    public string adjust_level_end_token = "";
    public int adjust_level_end = -1;
    public int firebase_level_end = -1;
    public string[]? adjust_iap_tokens;
    public int notification_level_show;
}
