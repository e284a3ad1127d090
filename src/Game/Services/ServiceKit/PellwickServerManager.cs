namespace PellwickSpace;

/// <summary>Probes the studio's service for its time; -1 means it could not be reached.</summary>
public static class PellwickServerManager
{
    /// <summary>GET base + "/info", blocking the calling thread for at most the probe's time-out.</summary>
    public static int GetServerTime()
    {
        var host = PellwickManager.Host;
        if (host is null)
        {
            return -1;
        }

        var timeout = TimeSpan.FromSeconds(host.Settings.serverTimeTimeoutSeconds);
        var request = host.Web.Get(host.Settings.serviceBaseAddress + "/info", timeout);
        try
        {
            request.SetRequestHeader("Authorization", "Bearer " + PellwickManager.appToken);
            request.Send();
            if (!request.Wait(timeout) || !request.IsSuccess || request.ResponseCode != 200)
            {
                return -1;
            }

            var text = request.Text;
            if (string.IsNullOrEmpty(text))
            {
                return -1;
            }

            var reply = PellwickJson.TryFromJson<PellwickServerTime>(text, out _);
            return reply?.ts_int ?? -1;
        }
        catch (Exception)
        {
            // Any failure of the probe means the service is out of reach.
            return -1;
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>The probe's reply.</summary>
    [Serializable]
    public class PellwickServerTime
    {
        public int ts_int = -1;
    }
}
