/*
 * Walks the object token by token, taking the two fields in either order, and builds the resource
 * only after the closing brace, so bad input throws before a resource exists. ReadId turns the
 * id's text into the enum value for Read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace GameResourceSystem.Data;

/// <summary>Reads and writes a resource as <c>{ "Id": "Coin", "Count": 10 }</c>.</summary>
public sealed class GameResourceJsonConverter : JsonConverter<GameResource>
{
    public override GameResource Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A resource is an object with \"Id\" and \"Count\".");
        }

        // These stand for a field the object leaves out: an empty object reads as None with count
        // 0. A repeated field overwrites the earlier value.
        var id = GameResourceId.None;
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            // Moves from the field's name to its value, which the branches below read.
            reader.Read();
            if (string.Equals(name, "Id", StringComparison.OrdinalIgnoreCase))
            {
                id = ReadId(ref reader);
            }
            else if (string.Equals(name, "Count", StringComparison.OrdinalIgnoreCase))
            {
                count = reader.GetInt32();
            }
            else
            {
                throw new JsonException("A resource has no field \"" + name + "\" (only \"Id\" and \"Count\").");
            }
        }

        if (count < 0)
        {
            throw new JsonException("A resource count cannot be negative (" + count + ").");
        }

        return new GameResource(id, count);
    }

    // Parsed here rather than by a nested serializer call, so an error names the field of the outer document.
    private static GameResourceId ReadId(ref Utf8JsonReader reader)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        // Enum.TryParse also accepts numbers, so without the digit test "2" would pass as Mana.
        // IsDefined turns away a parsed number that has no member, such as "-1".
        if (text is not null && !char.IsAsciiDigit(text.FirstOrDefault()) && Enum.TryParse<GameResourceId>(text, ignoreCase: true, out var id) && Enum.IsDefined(id))
        {
            return id;
        }

        throw new JsonException("'" + (text ?? reader.TokenType.ToString()) + "' is not a resource id (" + string.Join(", ", Enum.GetNames<GameResourceId>()) + ").");
    }

    public override void Write(Utf8JsonWriter writer, GameResource value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("Id");
        // The options decide how the id is written. ReadId accepts only a string, so they must
        // write enums as names for the result to be readable again.
        JsonSerializer.Serialize(writer, value.Id, options);
        writer.WriteNumber("Count", value.Count.Value);
        writer.WriteEndObject();
    }
}
