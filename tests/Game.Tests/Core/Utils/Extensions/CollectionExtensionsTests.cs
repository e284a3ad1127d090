/*
 * Covers the list and dictionary helpers: moving and swapping elements, index checks, random
 * removal and small conversions. Each test works on a short list whose whole content is compared
 * afterwards, so a lost, doubled or wrongly shifted element shows up.
 */
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Utils.Extensions;

public sealed class CollectionExtensionsTests
{
    /// <summary>
    /// The new index is the place in the finished list. Moving B to 3 takes it out, leaving ACD,
    /// and puts it back at the end: ACDB.
    /// </summary>
    [Theory]
    [InlineData("B", 3, "ACDB")]
    [InlineData("D", 0, "DABC")]
    [InlineData("A", 0, "ABCD")]
    [InlineData("C", 1, "ACBD")]
    public void ChangeIndex_moves_one_element_and_shifts_the_others(string element, int newIndex, string expected)
    {
        var list = new List<string> { "A", "B", "C", "D" };

        list.ChangeIndex(element, newIndex);

        Assert.Equal(expected, string.Concat(list));
    }

    /// <summary>
    /// The count itself, 4, is already outside, so appending this way is refused.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    public void ChangeIndex_refuses_indices_outside_the_list_and_leaves_it_alone(int current, int next)
    {
        var list = new List<string> { "A", "B", "C", "D" };

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => list.ChangeIndex(current, next));

        Assert.Equal("Invalid indices provided", error.Message);
        // The check must come before the removal, or a bad target index would cost the list an
        // element.
        Assert.Equal("ABCD", string.Concat(list));
        // An element that is not in the list ends in the same exception type as a bad index.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.ChangeIndex("Z", 0));
    }

    /// <summary>
    /// The upper limit is count - 1: 7 in a collection of three gives 2.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 7, 2)]
    // An empty collection has no last index; 0 rather than -1.
    [InlineData(0, 0, 0)]
    [InlineData(0, 5, 0)]
    public void ClampWithSize_keeps_the_value_inside_the_indices(int count, int value, int expected) =>
        Assert.Equal(expected, new int[count].ClampWithSize(value));

    [Fact]
    public void Small_list_helpers()
    {
        var list = new List<int> { 1, 2, 3 };

        Assert.True(list.IndexInRange(2));
        Assert.False(list.IndexInRange(3));
        Assert.False(list.IndexInRange(-1));
        // The first of two equal elements wins.
        Assert.Equal(1, new[] { 4, 5, 5 }.IndexOf(5));
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        // The string is taken as one element and not split into characters.
        Assert.Equal(["x"], "x".CreateList());
        list.Swap(0, 2);
        Assert.Equal([3, 2, 1], list);

        var removed = list.RemoveRandom();
        // Meaningful only because the three values differ; with duplicates an equal element could
        // remain.
        Assert.DoesNotContain(removed, list);
        Assert.Equal(2, list.Count);
        // An empty list yields the default value, which for int looks the same as a removed 0, so
        // callers who care must check the count first.
        Assert.Equal(0, new List<int>().RemoveRandom());

        var map = new Dictionary<string, int>();
        // Dictionary hides its own pair-taking Add behind the collection interface, so this call
        // binds to the extension.
        map.Add(new KeyValuePair<string, int>("k", 3));
        Assert.Equal(3, map["k"]);
    }
}
