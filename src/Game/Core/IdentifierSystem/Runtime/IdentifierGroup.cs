namespace OstrumDev.IdentifierSystem;

/// <summary>A named group of identifier choices.</summary>
[Serializable]
public class IdentifierGroup
{
    public string Name = string.Empty;

    public List<IdentifierReference> Identifiers = new();
}
