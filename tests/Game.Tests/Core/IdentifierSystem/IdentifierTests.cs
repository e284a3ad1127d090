/*
 * Pins the value semantics of Identifier: two instances made from the same integer are
 * interchangeable. Equality, hash code, ordering and the separate comparer must agree, since
 * dictionaries and sorted collections depend on that.
 */
using OstrumDev.IdentifierSystem;

namespace Game.Tests.Core.IdentifierSystem;

public sealed class IdentifierTests
{
    [Fact]
    public void Identifiers_of_one_value_are_equal_hash_alike_and_compare_as_zero()
    {
        var a = new Identifier(7);
        var b = new Identifier(7);

        Assert.True(a == b);
        Assert.False(a != b);
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Equal(0, a.CompareTo(b));
        Assert.True(new IdentifierEqualityComparer().Equals(a, b));
    }

    /// <summary>
    /// A boxed int with the same number must not pass as an identifier.
    /// </summary>
    [Fact]
    public void An_identifier_is_not_its_plain_integer() => Assert.False(new Identifier(7).Equals((object)7));

    /// <summary>
    /// The results are exactly -1, 0 and 1, not just any number of the right sign.
    /// </summary>
    [Theory]
    [InlineData(3, 9, -1)]
    [InlineData(9, 3, 1)]
    [InlineData(-5, -5, 0)]
    public void Orders_by_value(int left, int right, int expected) => Assert.Equal(expected, new Identifier(left).CompareTo(new Identifier(right)));

    [Fact]
    public void Default_is_zero_and_text_is_the_decimal_value()
    {
        Assert.Equal(0, default(Identifier).Value);
        Assert.Equal("-42", new Identifier(-42).ToString());
        // The hash is the value itself, negative values included.
        Assert.Equal(-42, new Identifier(-42).GetHashCode());
    }

    [Fact]
    public void Works_as_a_dictionary_key()
    {
        var map = new Dictionary<Identifier, string> { [new Identifier(3)] = "tower" };

        // Looks up with a second instance, so this works only through value equality and the hash.
        Assert.Equal("tower", map[new Identifier(3)]);
    }
}
