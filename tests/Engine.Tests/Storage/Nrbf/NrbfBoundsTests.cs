/*
 * Feeds NrbfReader streams whose counts were changed after NrbfWriter produced them, and expects a
 * refusal. NullLeaves and ZeroNumbers write a valid Box whose counts equal Marker,
 * CraftedNrbf.Patch overwrites chosen occurrences of that value, and a reader that allows just the
 * three nested classes gets the result. The last fact sends an unharmed count down the same path,
 * so the patching itself cannot be what causes the refusals.
 */
using Engine.Storage.Nrbf;
using TestSupport;

namespace Engine.Tests.Storage.Nrbf;

/// <summary>Crafted streams that claim far more than they hold: each is refused quickly, with the format error only.</summary>
public sealed class NrbfBoundsTests
{
    public sealed class Leaf
    {
        public int Level;
    }

    public sealed class Box
    {
        public List<Leaf> Leaves = new();
        public List<int> Numbers = new();
    }

    public sealed class Chain
    {
        public object? Next;
    }

    private const int Marker = CraftedNrbf.Marker;
    private const int Huge = CraftedNrbf.Huge;

    private static NrbfReader Reader() => new(new NrbfTypeAllowList().Add<Box>().Add<Leaf>().Add<Chain>());

    /// <summary>A box whose leaf list holds <see cref="Marker"/> nulls: its size, array length and null run all read 300, in that order.</summary>
    private static byte[] NullLeaves()
    {
        var box = new Box();
        for (var i = 0; i < Marker; i++)
        {
            box.Leaves.Add(null!);
        }

        return NrbfWriter.Write(box);
    }

    /// <summary>A box whose number list holds <see cref="Marker"/> zeros.</summary>
    private static byte[] ZeroNumbers()
    {
        var box = new Box();
        box.Numbers.AddRange(new int[Marker]);
        return NrbfWriter.Write(box);
    }

    public static TheoryData<string> Bombs => new()
    {
        "object array of 2^31 nulls",
        "object array longer than its nulls",
        "negative size",
        "size past the array",
        "primitive array of 2^31 items",
        "deep nesting",
        "huge stream",
    };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void A_stream_that_claims_more_than_it_holds_is_refused_before_anything_is_built(string bomb)
    {
        // The arguments after the new value pick occurrences of Marker by index: 0, 1, 2 raise
        // size, array length and null run together, while 1 alone leaves 300 nulls for a far
        // longer array.
        var bytes = bomb switch
        {
            "object array of 2^31 nulls" => CraftedNrbf.Patch(NullLeaves(), Huge, 0, 1, 2),
            "object array longer than its nulls" => CraftedNrbf.Patch(NullLeaves(), Huge, 1),
            "negative size" => CraftedNrbf.Patch(NullLeaves(), -5, 0),
            "size past the array" => CraftedNrbf.Patch(NullLeaves(), Marker + 1, 0),
            "primitive array of 2^31 items" => CraftedNrbf.Patch(ZeroNumbers(), Huge, 0, 1),
            "deep nesting" => CraftedNrbf.DeepChain(typeof(Chain), nameof(Chain.Next), 200_000),
            _ => new byte[NrbfReader.MaxStreamBytes + 1],
        };
        // Assert.Throws wants the exact type, so running out of memory or an overflow would fail
        // the test.
        Assert.Throws<NrbfFormatException>(() => Reader().Read(bytes, bomb == "deep nesting" ? typeof(Chain) : typeof(Box)));
    }

    [Fact]
    public void A_graph_within_the_bounds_still_reads()
    {
        // Writes 300 over 300, which leaves the count as it was.
        var read = (Box)Reader().Read(CraftedNrbf.Patch(NullLeaves(), Marker, 0), typeof(Box));

        Assert.Equal(Marker, read.Leaves.Count);
    }
}
