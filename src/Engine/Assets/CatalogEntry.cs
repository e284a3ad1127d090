namespace Engine.Assets;

/// <summary>One configuration asset of the catalog: its key, registered type name, JSON file and labels.</summary>
public sealed class CatalogEntry
{
    public string Key { get; set; } = "";

    public string Type { get; set; } = "";

    /// <summary>Path of the JSON file, relative to the content folder.</summary>
    public string Path { get; set; } = "";

    public List<string> Labels { get; set; } = new();
}
