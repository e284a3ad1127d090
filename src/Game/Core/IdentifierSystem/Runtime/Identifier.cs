/*
 * Wraps one integer as a distinct key type whose equality, hash, order and text all come from that
 * integer. A default instance therefore equals one built from 0.
 */
using System.Globalization;

namespace OstrumDev.IdentifierSystem;

/// <summary>The integer key by which configurations and services name abilities, enemies, towers and offers.</summary>
[Serializable]
public struct Identifier : IEquatable<Identifier>, IComparable<Identifier>
{
    private int _value;

    public Identifier(int value)
    {
        _value = value;
    }

    public int Value
    {
        readonly get => _value;
        // Changes this copy only. The hash follows the value, so a key altered after being stored
        // in a hash map would no longer be found.
        set => _value = value;
    }

    public static bool operator ==(Identifier left, Identifier right) => left._value == right._value;

    public static bool operator !=(Identifier left, Identifier right) => left._value != right._value;

    /// <inheritdoc/>
    public readonly bool Equals(Identifier other) => _value == other._value;

    public override readonly bool Equals(object? obj) => obj is Identifier other && other._value == _value;

    public override readonly int GetHashCode() => _value;

    /// <inheritdoc/>
    public readonly int CompareTo(Identifier other) => _value.CompareTo(other._value);

    /// <summary>
    /// The invariant culture keeps the text, such as a minus sign, the same on every machine.
    /// </summary>
    public override readonly string ToString() => _value.ToString(CultureInfo.InvariantCulture);
}
