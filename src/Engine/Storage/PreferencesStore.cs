using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Time;

namespace Engine.Storage;

/// <summary>
/// Small key-value settings (ints, floats, strings) kept in a JSON file in the data folder. Changes are written at
/// the end of the frame they were made in, on <see cref="Save"/> and when the loop quits.
/// </summary>
public sealed class PreferencesStore : IFrameSystem
{
    /// <summary>The file the preferences live in, inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly PersistentDataFolder _folder;
    private Dictionary<string, JsonNode?>? _values;
    private bool _dirty;

    /// <summary>Preferences of <paramref name="folder"/>; the file is read on first use.</summary>
    public PreferencesStore(PersistentDataFolder folder) => _folder = folder;

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is not one.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGetNumber(key, out var number) && number is >= int.MinValue and <= int.MaxValue ? (int)number : defaultValue;

    /// <summary>The number under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is not one.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => TryGetNumber(key, out var number) ? (float)number : defaultValue;

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is not text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var node) && node is JsonValue value && value.TryGetValue(out string? text) ? text : defaultValue;

    /// <summary>Stores a whole number; written at the end of the frame.</summary>
    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>Stores a finite number; NaN or an infinity is logged and the old value kept (JSON cannot hold it).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            // Accepted, it would make every later save of every preference fail.
            Log.Error("Storage: preference '" + Log.Bound(key) + "' was given " + value.ToString(CultureInfo.InvariantCulture) + "; keeping its value.");
            return;
        }

        Set(key, JsonValue.Create(value));
    }

    /// <summary>Stores a text; written at the end of the frame.</summary>
    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    /// <summary>Removes the value under <paramref name="key"/>.</summary>
    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            _dirty = true;
        }
    }

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        Values.Clear();
        _dirty = true;
    }

    /// <summary>Writes pending changes now; false if the write failed (they stay pending).</summary>
    public bool Save()
    {
        if (!_dirty)
        {
            return true;
        }

        var json = new JsonObject();
        foreach (var (key, node) in Values)
        {
            json[key] = node?.DeepClone();
        }

        if (!AtomicFile.WriteAllText(FilePath, json.ToJsonString()))
        {
            return false;
        }

        _dirty = false;
        return true;
    }

    void IFrameSystem.Run(EngineLoop loop, FrameStage stage)
    {
        if (_dirty)
        {
            Save();
        }
    }

    // A value set in this run holds the number it was made from (an int stays an int), one read from the file holds
    // JSON; both must read back as a number.
    private bool TryGetNumber(string key, out double number)
    {
        number = 0;
        if (!Values.TryGetValue(key, out var node) || node is not JsonValue value)
        {
            return false;
        }

        if (value.TryGetValue(out int whole))
        {
            number = whole;
            return true;
        }

        if (value.TryGetValue(out float single))
        {
            number = single;
            return true;
        }

        return value.TryGetValue(out number);
    }

    private string FilePath => _folder.Combine(FileName);

    private Dictionary<string, JsonNode?> Values => _values ??= Load();

    private void Set(string key, JsonNode node)
    {
        Values[key] = node;
        _dirty = true;
    }

    private Dictionary<string, JsonNode?> Load()
    {
        var values = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
        var path = FilePath;
        var text = AtomicFile.TryReadAllText(path);
        if (text is null)
        {
            return values;
        }

        try
        {
            // Read through a document: a node object throws on a key written twice, which a hand-edited file may have.
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    if (values.ContainsKey(property.Name))
                    {
                        Log.Warning("Storage: " + Log.Bound(path) + " names preference '" + Log.Bound(property.Name) + "' twice; the last value is kept.");
                    }

                    values[property.Name] = JsonNode.Parse(property.Value.GetRawText());
                }

                return values;
            }

            Log.Error("Storage: " + Log.Bound(path) + " is not a JSON object; preferences start empty.");
        }
        catch (JsonException e)
        {
            Log.Error("Storage: " + Log.Bound(path) + " is damaged (" + Log.Bound(e.Message) + "); preferences start empty.");
        }

        // Keep the damaged file for inspection instead of overwriting it silently.
        var backup = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Copy(path, backup, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Storage: could not keep a copy of the damaged preferences: " + Log.Bound(e.Message));
        }

        return values;
    }
}
