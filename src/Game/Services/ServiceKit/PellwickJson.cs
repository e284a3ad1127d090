using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Logging;

namespace PellwickSpace;

/// <summary>
/// The kit's JSON: compact, public fields in declaration order under their own names, and a member missing from a
/// text keeps the record's default. Parsing never throws: bad text gives a log line and no record.
/// </summary>
public static class PellwickJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record in <paramref name="text"/>; null for "null" text, and null with a log line when it is no valid record.</summary>
    public static T? FromJson<T>(string text, string what)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error("ServiceKit: " + what + " is not valid JSON (" + Log.Bound(e.Message) + ").");
            return null;
        }
    }

    /// <summary>Like <see cref="FromJson{T}"/> but says why instead of logging.</summary>
    public static T? TryFromJson<T>(string text, out string error)
        where T : class
    {
        try
        {
            error = string.Empty;
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            // The parser quotes the text it read, which came from outside.
            error = Log.Bound(e.Message);
            return null;
        }
    }
}
