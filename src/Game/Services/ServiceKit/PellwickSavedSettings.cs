using Engine.Logging;
using Engine.Storage;

namespace PellwickSpace;

/// <summary>The kit's settings file: device id, attribution, offline time and the last level and stage started.</summary>
[Serializable]
public class PellwickSavedSettings
{
    public string deviceId = "";
    public string source = "";
    public string campaign = "";
    public string creative = "";
    public string tracker = "";
    public string externalDeviceId = "";
    public string sourceAppId = "";
    public float offlineTime;
    public int level;
    public int stage;
    public bool trackingPopupShown;
    public bool registeredSKAD;
    public bool noads;

    /// <summary>The record in the file at <paramref name="path"/>, or the defaults when it is missing or unreadable.</summary>
    public static PellwickSavedSettings Load(string path)
    {
        var settings = new PellwickSavedSettings();
        try
        {
            if (!File.Exists(path))
            {
                return settings;
            }

            var text = File.ReadAllText(path);
            var parsed = PellwickJson.TryFromJson<PellwickSavedSettings>(text, out var error);
            if (parsed is null && error.Length > 0)
            {
                throw new InvalidDataException(error);
            }

            if (parsed is not null)
            {
                parsed.FillNulls();
                settings = parsed;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error("Pellwick save file was invalid!");
            KeepDamagedCopy(path);
        }

        return settings;
    }

    /// <summary>Writes the whole record; a failure is logged and the file keeps its last good text.</summary>
    public void Save(string path)
    {
        if (!AtomicFile.TryWriteAllText(path, PellwickJson.ToJson(this), out var error))
        {
            Log.Error("Setting save exception: " + Log.Bound(error));
        }
    }

    private void FillNulls()
    {
        // An explicit null in the file stands for the empty text, as a missing member would.
        deviceId ??= "";
        source ??= "";
        campaign ??= "";
        creative ??= "";
        tracker ??= "";
        externalDeviceId ??= "";
        sourceAppId ??= "";
    }

    private static void KeepDamagedCopy(string path)
    {
        // The next write replaces the file; a copy keeps the damaged text for inspection.
        try
        {
            if (File.Exists(path))
            {
                File.Copy(path, path + ".bad", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("ServiceKit: could not keep a copy of the damaged settings file: " + Log.Bound(e.Message));
        }
    }
}
