namespace Engine.Assets;

/// <summary>The shape of content/catalog.json.</summary>
public sealed class CatalogFile
{
    /// <summary>Every asset of the catalog.</summary>
    public List<CatalogEntry> Assets { get; set; } = new();

    /// <summary>Text resources: name → path relative to the content folder.</summary>
    public Dictionary<string, string> Texts { get; set; } = new();
}
