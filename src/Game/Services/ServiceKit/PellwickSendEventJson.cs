/// <summary>The JSON record of every event the kit sends.</summary>
[Serializable]
public class PellwickSendEventJson
{
    /// <summary>
    /// SendEvent refills one shared instance, so a field added here must be assigned there too, or
    /// it keeps the previous event's value.
    /// </summary>
    public int level;
    public int stage;
    public string context = "";
    public string app_ver = "";
    public string device = "";
    public string device_id = "";
    public string device_idfa = "";
    public string device_os = "";
    public string source = "";
    public string campaign = "";
    public string creative = "";
    public string tracker = "";
    public string external_device_id = "";
    public string source_app_id = "";
    public string placement = "";
    public string ad_network = "";
    public string network_placement_id = "";
    /// <summary>
    /// SendEvent writes 0 for -1 and below, while -0.5 passes unchanged.
    /// </summary>
    public double revenue;
    public bool batch_mode;
}
