namespace OstrumDev.IdentifierSystem;

/// <summary>
/// The named identifier groups authors pick from. Only authoring tools read it; at run time it is plain data
/// and nothing in the game looks at it.
/// </summary>
[Serializable]
public class IdentifiersSettings
{
    public List<IdentifierGroup> IdentifierGroups = new();
}
