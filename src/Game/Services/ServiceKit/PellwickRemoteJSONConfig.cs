/*
 * Carries the parsed configuration from PellwickRemoteConfig.ParseConfig to Apply; a null
 * localization rejects the whole record, while null blocks get defaults and ads_placements may
 * stay null.
 */
namespace PellwickSpace;

/// <summary>The remote configuration's root record.</summary>
[Serializable]
public class PellwickRemoteJSONConfig
{
    public RemoteGameConfig game_config = new();
    public PellwickGameSettings game_settings = new();
    public PellwickGameInternals internals = new();
    public PellwickAdsConfig ad_config = new();
    public PellwickAdsInternals ad_internals = new();
    public PellwickAdsPlacments[]? ads_placements;
    public LocalizationData[]? localization;
    public string version = "";
    public bool debug;
    public string gdpr = "";
}
