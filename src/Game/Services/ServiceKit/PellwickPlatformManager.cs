using Engine.Logging;

namespace PellwickSpace;

/// <summary>Builds each event's record and hands it to the native plug-in.</summary>
public static class PellwickPlatformManager
{
    private static readonly PellwickSendEventJson Record = new();
    private static readonly PellwickJsonText<PellwickSendEventJson> RecordText = new();

    /// <summary>Readies the native plug-in with the credential and the game id.</summary>
    public static void Init(string appToken, string gameId) => PellwickManager.PellwickJava?.Init(appToken, gameId);

    /// <summary>The native delivery of one event.</summary>
    public static void SendEventAndroid(string eventName, string sendEventJsonString, string fps) =>
        PellwickManager.PellwickJava?.SendEvent(eventName, sendEventJsonString, fps);

    /// <summary>Sends one event; dropped silently before the kit is initialized or without a name.</summary>
    public static void SendEvent(
        string eventName,
        int level,
        int stage,
        string context,
        string fps,
        string placement,
        string adNetwork,
        string networkPlacementID,
        double revenue,
        bool batchMode)
    {
        if (!PellwickManager.initialized || !PellwickManager.IsCurrentRun || IsEmptyEventName(eventName))
        {
            return;
        }

        var record = Record;
        record.level = level;
        record.stage = stage;
        record.context = context ?? "";
        record.app_ver = PellwickManager.appVersion ?? "";
        record.device = PellwickManager.device ?? "";
        record.device_id = PellwickManager.deviceId ?? "";
        record.device_idfa = PellwickManager.deviceIDFA ?? "";
        record.device_os = PellwickManager.deviceOS ?? "";
        record.source = PellwickManager.source ?? "";
        record.campaign = PellwickManager.campaign ?? "";
        record.creative = PellwickManager.creative ?? "";
        record.tracker = PellwickManager.tracker ?? "";
        record.external_device_id = PellwickManager.externalDeviceId ?? "";
        record.source_app_id = PellwickManager.sourceAppId ?? "";
        record.placement = placement ?? "";
        record.ad_network = adNetwork ?? "";
        record.network_placement_id = networkPlacementID ?? "";
        record.revenue = revenue > -1 ? revenue : 0;
        record.batch_mode = batchMode;
        try
        {
            SendEventAndroid(eventName, RecordText.ToJson(record), fps ?? "");
        }
        catch (Exception e)
        {
            // A faulty plug-in loses this event but never the caller's frame.
            Log.Error("ServiceKit: event " + eventName + " could not be delivered: " + Log.Bound(e.Message));
        }
    }

    public static bool IsEmptyEventName(string? eventName) => string.IsNullOrEmpty(eventName);
}
