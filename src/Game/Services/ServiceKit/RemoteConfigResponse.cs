namespace PellwickSpace;

/// <summary>The reply of the version request: flags and the address of the full configuration.</summary>
[Serializable]
public class RemoteConfigResponse
{
    public string version = "";
    public bool debug;
    public bool mediation_debugger;
    public bool gdpr;
    public string url = "";
}
