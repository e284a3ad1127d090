using System.Text;
using Engine.Storage.Nrbf;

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

    private const int Marker = 300;

    // The largest length an array may have: a bigger one is refused by the decoder itself.
    private const int Huge = 0x7FFFFFC7;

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

    /// <summary>Rewrites the chosen occurrences (0-based) of the 32-bit value 300 in the stream.</summary>
    private static byte[] Patch(byte[] bytes, int value, params int[] occurrences)
    {
        var result = (byte[])bytes.Clone();
        var found = 0;
        for (var i = 0; i + 4 <= result.Length; i++)
        {
            if (BitConverter.ToInt32(result, i) != Marker)
            {
                continue;
            }

            if (occurrences.Contains(found))
            {
                BitConverter.TryWriteBytes(result.AsSpan(i, 4), value);
            }

            found++;
            i += 3;
        }

        return result;
    }

    /// <summary>A stream of <paramref name="depth"/> objects, each the only member of the one before.</summary>
    public static byte[] DeepChain(int depth)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(2); w.Write("Engine.Tests, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        w.Write((byte)5); w.Write(1); w.Write(typeof(Chain).FullName!); w.Write(1); w.Write("Next"); w.Write((byte)2); w.Write(2);
        for (var id = 3; id < depth + 2; id++)
        {
            w.Write((byte)1); w.Write(id); w.Write(1);
        }

        w.Write((byte)10);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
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
        var bytes = bomb switch
        {
            "object array of 2^31 nulls" => Patch(NullLeaves(), Huge, 0, 1, 2),
            "object array longer than its nulls" => Patch(NullLeaves(), Huge, 1),
            "negative size" => Patch(NullLeaves(), -5, 0),
            "size past the array" => Patch(NullLeaves(), Marker + 1, 0),
            "primitive array of 2^31 items" => Patch(ZeroNumbers(), Huge, 0, 1),
            "deep nesting" => DeepChain(200_000),
            _ => new byte[NrbfReader.MaxStreamBytes + 1],
        };
        Assert.Throws<NrbfFormatException>(() => Reader().Read(bytes, bomb == "deep nesting" ? typeof(Chain) : typeof(Box)));
    }

    [Fact]
    public void A_graph_within_the_bounds_still_reads()
    {
        var read = (Box)Reader().Read(Patch(NullLeaves(), Marker, 0), typeof(Box));

        Assert.Equal(Marker, read.Leaves.Count);
    }
}
