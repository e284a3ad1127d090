namespace Engine.Assets;

/// <summary>One configuration asset of the catalog: its key, registered type name, JSON file and labels.</summary>
public sealed class CatalogEntry
{
    /// <summary>The key the asset is loaded by.</summary>
    public string Key { get; set; } = "";

    /// <summary>The registered type name the JSON is read as.</summary>
    public string Type { get; set; } = "";

    /// <summary>Path of the JSON file, relative to the content folder.</summary>
    public string Path { get; set; } = "";

    /// <summary>Labels the asset can be found by in groups.</summary>
    public List<string> Labels { get; set; } = new();
}
