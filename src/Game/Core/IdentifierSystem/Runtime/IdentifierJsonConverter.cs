/*
 * Reads an identifier from a bare number or from an object with a Value property, and writes it as
 * a bare number, so the object form does not survive a round trip.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace OstrumDev.IdentifierSystem;

/// <summary>An identifier in content: the plain integer (<c>"Id": 3</c>) or <c>{ "Value": 3 }</c>.</summary>
public sealed class IdentifierJsonConverter : JsonConverter<Identifier>
{
    public override Identifier Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return new Identifier(reader.GetInt32());
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException();
        }

        // Stays 0 when the object has no Value property; if the property is repeated, the last one
        // wins.
        var value = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            // Steps from the property name to its value.
            reader.Read();
            if (string.Equals(name, "Value", StringComparison.OrdinalIgnoreCase))
            {
                value = reader.GetInt32();
            }
            else
            {
                // Passes over a nested object or array whole, so its closing brace cannot end the
                // loop early.
                reader.Skip();
            }
        }

        return new Identifier(value);
    }

    public override void Write(Utf8JsonWriter writer, Identifier value, JsonSerializerOptions options) => writer.WriteNumberValue(value.Value);
}
