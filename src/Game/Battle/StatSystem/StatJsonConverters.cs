/*
 * Reads stat definitions and stat list entries from JSON content and writes them back; the
 * serializer picks these converters through the attributes on StatDataScriptable and StatSet. Both
 * readers walk an object by hand, a property name and then its value, and stop on the closing
 * brace, where the serializer expects a converter to leave the reader. A list entry hands its stat
 * to the definition converter, which takes every id through ReadId. A definition read from a bare
 * id has only default limits until StatDefinitions.Resolve swaps in the shared one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvex.StatSystem;

/// <summary>
/// A stat definition in content: the stat id alone (<c>"Hp"</c>), which stands for the shared definition, or a whole
/// definition object (in the definitions asset itself).
/// </summary>
public sealed class StatDataScriptableJsonConverter : JsonConverter<StatDataScriptable>
{
    public override StatDataScriptable Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return new StatDataScriptable { Id = ReadId(ref reader, options) };
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            // The serializer adds the JSON path and a standard text to an exception thrown without
            // a message.
            throw new JsonException();
        }

        // Properties absent from the object keep the field defaults: no limits, and Hp (0) as the
        // id.
        var data = new StatDataScriptable();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString() ?? "";
            reader.Read();
            // Names match in any letter case, so "MinLimit" and "minLimit" set the same field; a
            // repeated name overwrites the earlier value.
            switch (name.ToLowerInvariant())
            {
                case "id":
                    data.Id = ReadId(ref reader, options);
                    break;
                case "name":
                    data.Name = reader.GetString() ?? "";
                    break;
                case "icon":
                    data.Icon = reader.GetString() ?? "";
                    break;
                case "minlimit":
                    data.MinLimit = reader.GetSingle();
                    break;
                case "maxlimit":
                    data.MaxLimit = reader.GetSingle();
                    break;
                default:
                    // Skips a nested object or array whole; otherwise its closing brace would end
                    // the loop early.
                    reader.Skip();
                    break;
            }
        }

        return data;
    }

    public override void Write(Utf8JsonWriter writer, StatDataScriptable value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("Id", value.Id.ToString());
        writer.WriteString("Name", value.Name);
        writer.WriteString("Icon", value.Icon);
        writer.WriteNumber("MinLimit", value.MinLimit);
        writer.WriteNumber("MaxLimit", value.MaxLimit);
        writer.WriteEndObject();
    }

    // Parsed here rather than by a nested serializer call, so an error names the field of the outer document.
    internal static StatId ReadId(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        // Numbers count only when the enum defines them: 3 gives Damage, while 4 falls through to
        // the exception.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) && Enum.IsDefined((StatId)number))
        {
            return (StatId)number;
        }

        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        // Enum.TryParse also accepts numbers in text, so "3" is refused by its leading digit and
        // "-1" by IsDefined.
        if (text is not null && !char.IsAsciiDigit(text.FirstOrDefault()) && Enum.TryParse<StatId>(text, ignoreCase: true, out var id) && Enum.IsDefined(id))
        {
            return id;
        }

        throw new JsonException("'" + (text ?? reader.TokenType.ToString()) + "' is not a stat id (" + string.Join(", ", Enum.GetNames<StatId>()) + ").");
    }
}

/// <summary>One entry of a stats list in content: <c>{ "Stat": "Hp", "BasicValue": 120 }</c>.</summary>
public sealed class StatSetJsonConverter : JsonConverter<StatSet>
{
    private static readonly StatDataScriptableJsonConverter DataConverter = new();

    public override StatSet Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException();
        }

        StatDataScriptable? data = null;
        var value = 0f;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString() ?? "";
            reader.Read();
            switch (name.ToLowerInvariant())
            {
                case "stat":
                case "statdata":
                    // A nested definition object ends on its own closing brace, which the loop's
                    // next Read steps past, so it doesn't end this entry.
                    data = DataConverter.Read(ref reader, typeof(StatDataScriptable), options);
                    break;
                case "basicvalue":
                    value = reader.GetSingle();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        // A missing id is caught when the list is resolved against the definitions.
        return new StatSet(data!, value);
    }

    public override void Write(Utf8JsonWriter writer, StatSet value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // Only the id is written, since the limits, name and icon belong to the shared definition.
        writer.WriteString("Stat", value.StatData?.Id.ToString() ?? "");
        writer.WriteNumber("BasicValue", value.BasicValue);
        writer.WriteEndObject();
    }
}
