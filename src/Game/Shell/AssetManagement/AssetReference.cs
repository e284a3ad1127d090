/*
 * Wraps an asset's key so that content can hold it as a plain JSON string. The nested converter
 * maps that string to AssetGUID and back, and AssetManagementExtensions passes the key on to the
 * provider.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace AssetManagement;

/// <summary>A reference to one asset (a template or an icon) by its key; written in content as a plain string.</summary>
[Serializable]
[JsonConverter(typeof(AssetReferenceJsonConverter))]
public sealed class AssetReference
{
    public AssetReference()
    {
    }

    public AssetReference(string assetGuid) => AssetGUID = assetGuid;

    public string AssetGUID { get; set; } = "";

    /// <summary>
    /// Checks only that a key is present, not that an asset exists under it.
    /// </summary>
    public bool RuntimeKeyIsValid() => !string.IsNullOrEmpty(AssetGUID);

    public override string ToString() => AssetGUID;

    private sealed class AssetReferenceJsonConverter : JsonConverter<AssetReference>
    {
        /// <summary>
        /// A number or object throws here; a JSON null bypasses the converter and yields a null
        /// reference.
        /// </summary>
        public override AssetReference Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String
                ? new AssetReference(reader.GetString() ?? "")
                : throw new JsonException("An asset reference is the asset's key as a string.");

        public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.AssetGUID);
    }
}
