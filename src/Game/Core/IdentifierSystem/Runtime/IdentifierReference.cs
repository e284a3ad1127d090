namespace OstrumDev.IdentifierSystem;

/// <summary>One named identifier value of a group.</summary>
[Serializable]
public struct IdentifierReference
{
    public string IdentifierName;

    public int Value;

    public IdentifierReference(string identifierName, int value)
    {
        IdentifierName = identifierName;
        Value = value;
    }
}
