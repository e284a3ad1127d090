namespace OstrumDev.IdentifierSystem;

/// <summary>Equality and hash of identifiers, for maps that want an explicit comparer.</summary>
public sealed class IdentifierEqualityComparer : IEqualityComparer<Identifier>
{
    public bool Equals(Identifier x, Identifier y) => x.Value == y.Value;

    public int GetHashCode(Identifier obj) => obj.Value;
}
