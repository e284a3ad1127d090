using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Engine.Logging;
using Engine.Storage;

namespace PellwickSpace;

/// <summary>
/// The desktop's event plug-in: each event becomes one JSON line in a file in the data folder, and the advertising
/// id is a random id kept in the data folder, there as soon as it is asked for (a desktop has no advertising service
/// to wait on).
/// </summary>
public sealed class PellwickNativeStandIn : IPellwickNativePlugin
{
    public const string EventsFileName = "pellwick-events.jsonl";
    public const string AdvertisingIdFileName = "pellwick-advertising-id";

    private readonly PersistentDataFolder _folder;
    private bool _determined;
    private bool _writeFailed;
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private Utf8JsonWriter? _json;

    // The events file stays open between events, as a log's would: an event every few seconds opens nothing.
    private SafeFileHandle? _events;
    private string? _eventsFolder;

    public PellwickNativeStandIn(PersistentDataFolder folder)
    {
        _folder = folder;
    }

    /// <summary>True once <see cref="Init"/> was called.</summary>
    public bool Ready { get; private set; }

    /// <inheritdoc/>
    public bool CheckIdfa => false;

    public string IDFA
    {
        get
        {
            if (!_determined)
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
    public void determineAdvertisingInfo() => _determined = true;

    /// <inheritdoc/>
    public void SendEvent(string eventName, string eventJson, string fps)
    {
        // Built in a kept buffer and appended as bytes, one line at a time: a periodic event makes almost no garbage.
        lock (_line)
        {
            _line.ResetWrittenCount();
            _json ??= new Utf8JsonWriter(_line);
            _json.Reset(_line);
            _json.WriteStartObject();
            _json.WriteString("event", eventName);
            _json.WritePropertyName("data");
            try
            {
                _json.WriteRawValue(eventJson);
            }
            catch (JsonException)
            {
                _json.WriteStringValue(eventJson);
            }

            _json.WriteString("fps", fps);
            _json.WriteEndObject();
            _json.Flush();
            _line.GetSpan(1)[0] = (byte)'\n';
            _line.Advance(1);
            try
            {
                var events = EventsFile();
                RandomAccess.Write(events, _line.WrittenSpan, RandomAccess.GetLength(events));
                _writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The next event opens the file again.
                _events?.Dispose();
                _events = null;

                // One line per failing stretch: a full disk must not flood the log.
                if (!_writeFailed)
                {
                    Log.Warning("ServiceKit: events cannot be written: " + Log.Bound(e.Message));
                }

                _writeFailed = true;
            }
        }
    }

    /// <summary>The open events file of the current data folder (opened again when the folder changes).</summary>
    private SafeFileHandle EventsFile()
    {
        var folder = _folder.Path;
        if (_events is null || !ReferenceEquals(folder, _eventsFolder))
        {
            _events?.Dispose();
            _events = null;
            _events = File.OpenHandle(_folder.Combine(EventsFileName), FileMode.Append, FileAccess.Write, FileShare.Read);
            _eventsFolder = folder;
        }

        return _events;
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
