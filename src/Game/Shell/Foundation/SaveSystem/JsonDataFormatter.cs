/*
 * Turns a record into JSON by its runtime type and back, reporting malformed JSON as the
 * FormatException that IDataFormatter promises.
 */
using System.Text.Json;

namespace Korvex.SaveLoadSystem;

/// <summary>Records as JSON of their public fields; an alternative to the binary formatter.</summary>
public class JsonDataFormatter : IDataFormatter
{
    public const string FILE_EXTENSION = ".json";

    /// <summary>
    /// The serializer skips fields by default; without this option, public fields would be neither
    /// written nor filled.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <inheritdoc/>
    public string FileExtension => FILE_EXTENSION;

    /// <inheritdoc/>
    public string Serialize(object data) => JsonSerializer.Serialize(data, data.GetType(), Options);

    /// <inheritdoc/>
    public object Deserialize(string serializedData, Type type)
    {
        try
        {
            // The text "null" is valid JSON but yields no object.
            return JsonSerializer.Deserialize(serializedData, type, Options) ?? throw new FormatException("the text holds no record");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
