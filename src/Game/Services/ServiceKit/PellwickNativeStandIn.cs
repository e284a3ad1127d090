using System.Text;
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;
using Engine.Time;

namespace PellwickSpace;

/// <summary>
/// The desktop's event plug-in: each event becomes one JSON line in a file in the data folder, and the advertising
/// id is a random id kept in the data folder, answered after a short lookup delay.
/// </summary>
public sealed class PellwickNativeStandIn : IPellwickNativePlugin
{
    public const string EventsFileName = "pellwick-events.jsonl";
    public const string AdvertisingIdFileName = "pellwick-advertising-id";

    /// <summary>How long the advertising-id lookup takes, in real seconds.</summary>
    public const float LookupSeconds = 0.2f;

    private readonly PersistentDataFolder _folder;
    private readonly GameTime _time;
    private double _lookupEndsAt = double.NaN;
    private bool _writeFailed;

    public PellwickNativeStandIn(PersistentDataFolder folder, GameTime time)
    {
        _folder = folder;
        _time = time;
    }

    /// <summary>True once <see cref="Init"/> was called.</summary>
    public bool Ready { get; private set; }

    /// <inheritdoc/>
    public bool CheckIdfa => !double.IsNaN(_lookupEndsAt) && _time.RealtimeSinceStartup < _lookupEndsAt;

    public string IDFA
    {
        get
        {
            if (double.IsNaN(_lookupEndsAt) || CheckIdfa)
            {
                throw new InvalidOperationException("The advertising id has not been determined.");
            }

            return LoadOrCreateId();
        }
    }

    /// <inheritdoc/>
    public void Init(string appToken, string gameId)
    {
        // The credential stays with the plug-in: it is never written out.
        Ready = true;
        Log.Info("ServiceKit: event channel ready for game " + Log.Bound(gameId) + ".");
    }

    /// <inheritdoc/>
    public void determineAdvertisingInfo() => _lookupEndsAt = _time.RealtimeSinceStartup + LookupSeconds;

    /// <inheritdoc/>
    public void SendEvent(string eventName, string eventJson, string fps)
    {
        var line = new StringBuilder(eventJson.Length + 64);
        using (var stream = new MemoryStream())
        {
            using (var writer = new Utf8JsonWriter(stream))
            {
                writer.WriteStartObject();
                writer.WriteString("event", eventName);
                writer.WritePropertyName("data");
                try
                {
                    writer.WriteRawValue(eventJson);
                }
                catch (JsonException)
                {
                    writer.WriteStringValue(eventJson);
                }

                writer.WriteString("fps", fps);
                writer.WriteEndObject();
            }

            line.Append(Encoding.UTF8.GetString(stream.ToArray()));
        }

        line.Append('\n');
        try
        {
            File.AppendAllText(_folder.Combine(EventsFileName), line.ToString());
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per failing stretch: a full disk must not flood the log.
            if (!_writeFailed)
            {
                Log.Warning("ServiceKit: events cannot be written: " + Log.Bound(e.Message));
            }

            _writeFailed = true;
        }
    }

    private string LoadOrCreateId()
    {
        var path = _folder.Combine(AdvertisingIdFileName);
        var stored = AtomicFile.TryReadAllText(path)?.Trim();
        if (Guid.TryParse(stored, out var id))
        {
            return id.ToString("D");
        }

        var created = Guid.NewGuid().ToString("D");
        AtomicFile.WriteAllText(path, created);
        return created;
    }
}
