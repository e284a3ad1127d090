/*
 * Turns authored JSON into typed objects under one shared set of serializer options, with compact
 * notations for vectors, colours and curves. The options are built once, when the class is first
 * used, and the serializer calls the nested converters whenever it meets their types. Vectors,
 * channel colours and curve keys go through ReadNumbers, which takes a positional array or a named
 * object and fills gaps with defaults. The Prepare methods run a throwaway read, so that a later
 * read with the same options instance finds its type set-up done.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Mathematics;

namespace Engine.Assets;

/// <summary>JSON settings for authored content: public fields included, case-insensitive names, comments and trailing commas allowed, vectors and colours readable.</summary>
public static class ContentJson
{
    /// <summary>The JSON options every content file is read with.</summary>
    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>
    /// Reads <paramref name="text"/> as a <paramref name="type"/> and drops the result, saying nothing whatever happens:
    /// the reader's set-up for the type (its members, their accessors, the compiled code) is made once per process
    /// and kept in <paramref name="options"/>, so a spare thread can do it before the real read needs it.
    /// </summary>
    public static void Prepare(string? text, Type type, JsonSerializerOptions? options = null)
    {
        // Such text holds no JSON and Deserialize would only throw, so leaving early gives the
        // same silent result without the cost of an exception.
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            // This is a full read: constructors and setters of the type run on the calling thread,
            // and only the finished object is dropped.
            JsonSerializer.Deserialize(text, type, options ?? Options);
        }
        catch (Exception)
        {
            // The real read reports what is wrong with the file.
        }
    }

    /// <summary><see cref="Prepare(string?, Type, JsonSerializerOptions?)"/> for a file; a missing or unreadable one is skipped.</summary>
    public static void PrepareFile(string path, Type type, JsonSerializerOptions? options = null)
    {
        // Declared outside the try so that the guard covers the file access alone; Prepare
        // swallows its own errors.
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception)
        {
            return;
        }

        Prepare(text, type, options);
    }

    private static JsonSerializerOptions Create()
    {
        // Skipping comments here also matters to the converters: their loops take each token as a
        // value or a name, and a comment token would upset them. Without IncludeFields, public
        // fields would silently keep their initial values.
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        // The serializer could read a Vector2 only as an object of its fields; the converters add
        // the array form.
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new ColorConverter());
        options.Converters.Add(new AnimationCurveConverter());
        return options;
    }

    /// <summary>
    /// Expects the reader on the value's first token and leaves it on the closing bracket or brace,
    /// as the serializer demands of a converter. The result has one slot per name, in the order of
    /// names; a passed defaults array is written into and returned, so callers must hand over a
    /// fresh one.
    /// </summary>
    private static float[] ReadNumbers(ref Utf8JsonReader reader, string[] names, float[]? defaults = null)
    {
        var values = defaults ?? new float[names.Length];
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            var i = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Surplus numbers are passed over: for x and y, [3, 4, 5] gives 3 and 4, while [3]
                // leaves y at 0.
                if (i < values.Length)
                {
                    values[i] = reader.GetSingle();
                }

                i++;
            }

            return values;
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("Expected an array or an object of " + string.Join(", ", names) + ".");
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString() ?? "";
            reader.Read();
            // Names match in any case and any order; a repeated name overwrites the earlier value.
            var index = Array.FindIndex(names, n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
            if (index >= 0)
            {
                values[index] = reader.GetSingle();
            }
            else
            {
                // Steps over a nested object or array whole, so that its contents are not mistaken
                // for further names.
                reader.Skip();
            }
        }

        return values;
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, ["x", "y"]);
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, ["x", "y", "z"]);
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA", [r, g, b, a] or {"r":..} with 0..1 channels.</summary>
    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var text = reader.GetString();
                return Color.TryParseHex(text, out var parsed) ? parsed : throw new JsonException("'" + text + "' is not a #RRGGBB[AA] colour.");
            }

            // Alpha starts at 1, so [1, 0.5, 0] is opaque and {"a": 0.5} is half-transparent
            // black.
            var v = ReadNumbers(ref reader, ["r", "g", "b", "a"], [0f, 0f, 0f, 1f]);
            return new Color(v[0], v[1], v[2], v[3]);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue("#" + value.ToHex());
    }

    /// <summary>A list of keys: [[time, value], [time, value, inTangent, outTangent], ...].</summary>
    private sealed class AnimationCurveConverter : JsonConverter<AnimationCurve>
    {
        public override AnimationCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("A curve is an array of [time, value, inTangent?, outTangent?] keys.");
            }

            var keys = new List<Keyframe>();
            // ReadNumbers stops on a key's own closing token, so the next Read finds either
            // another key or the end of the curve. A key [0.5, 2] gets 0 for both tangents, and
            // keys are kept in file order.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var v = ReadNumbers(ref reader, ["time", "value", "inTangent", "outTangent"]);
                keys.Add(new Keyframe(v[0], v[1], v[2], v[3]));
            }

            return new AnimationCurve(keys.ToArray());
        }

        /// <summary>
        /// Writes four numbers per key, tangents included, even where the source gave only time and
        /// value.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var key in value.Keys)
            {
                writer.WriteStartArray();
                writer.WriteNumberValue(key.Time);
                writer.WriteNumberValue(key.Value);
                writer.WriteNumberValue(key.InTangent);
                writer.WriteNumberValue(key.OutTangent);
                writer.WriteEndArray();
            }

            writer.WriteEndArray();
        }
    }
}
