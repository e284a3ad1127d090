/*
 * Checks the NRBF writer and reader against each other, against the platform's own NrbfDecoder,
 * and against damaged input. The nested classes are the sample data: Graph gathers the supported
 * field shapes, while the small ones each serve one special case such as enum width, a self
 * reference or a field that cannot be written. Round trips go from NrbfWriter.Write to
 * NrbfReader.Read with AllowAll, layout tests decode the written bytes directly, and damage tests
 * accept NrbfFormatException as the sole way to fail.
 */
using System.Formats.Nrbf;
using Engine.Storage.Nrbf;

namespace Engine.Tests.Storage.Nrbf;

public sealed class NrbfCodecTests
{
    /// <summary>
    /// Big is 7 rather than 1, so a stream that stored the position of the member instead of its
    /// value would be noticed.
    /// </summary>
    public enum Kind
    {
        None = 0,
        Big = 7,
    }

    public sealed class Leaf
    {
        public Kind Kind;
        public int Level;

        public Leaf()
        {
        }

        public Leaf(Kind kind, int level)
        {
            Kind = kind;
            Level = level;
        }
    }

    /// <summary>
    /// There is no parameterless constructor here, so reading a Holder cannot depend on one. Id and
    /// Child both have to come back from the stream.
    /// </summary>
    public sealed class Holder
    {
        public int Id;
        public Leaf Child = new();

        public Holder(int id) => Id = id;
    }

    /// <summary>
    /// The declaration order matters: the layout test compares the member names in the stream with
    /// GetFields, in sequence. A field added here also becomes part of the damage tests, and its
    /// class must be in AllowAll.
    /// </summary>
    public sealed class Graph
    {
        public bool Flag = true;
        public byte Small = 3;
        public char Letter = 'é';
        public short Short = -2;
        public long Ticks = 637_000_000_000_000_000;
        public float Ratio = 0.25f;
        public double Precise = 1.0 / 3.0;
        public ulong Huge = ulong.MaxValue;
        public string? Name = "tower";
        public string? Missing;
        public Kind Kind = Kind.Big;
        public Leaf Single = new(Kind.Big, 4);
        public Leaf? NullLeaf;
        public List<Leaf> Leaves = new();
        public List<int> Numbers = new();
        public List<string> Words = new();
        public int[] Raw = [1, 2, 3];
        /// <summary>
        /// The length is above 255 on purpose. With just the first and last slots filled, 298 nulls
        /// lie between them, more than a null run with a one-byte count can hold.
        /// </summary>
        public Leaf?[] Sparse = new Leaf?[300];
        public List<Holder> Holders = new();
    }

    public enum Tiny : sbyte
    {
        Low = -5,
    }

    /// <summary>
    /// Minus nine billion lies outside the range of int, so a value cut to 32 bits would not
    /// compare equal.
    /// </summary>
    public enum Wide : long
    {
        Far = -9_000_000_000,
    }

    /// <summary>
    /// 65535 has its top bit set and would read as -1 if it were taken for a signed 16-bit number.
    /// </summary>
    public enum Top : ushort
    {
        Max = ushort.MaxValue,
    }

    public sealed class Widths
    {
        public Tiny Tiny = Tiny.Low;
        public Wide Wide = Wide.Far;
        public Top Top = Top.Max;
    }

    public sealed class Later
    {
        public int Level;
    }

    public sealed class Cycle
    {
        public Cycle? Next;
        public int Value;
    }

    public struct Pair
    {
        public int A;
    }

    /// <summary>
    /// NrbfWriter refuses this class because of the struct field Pair. First can be written by
    /// itself and is declared ahead of it, so a refusal may come when part of the graph has already
    /// been handled.
    /// </summary>
    public sealed class Unwritable
    {
        public Leaf First = new(Kind.Big, 1);
        public Pair Pair;
    }

    /// <summary>
    /// Widths is absent because its test decodes the bytes without NrbfReader.
    /// </summary>
    private static NrbfTypeAllowList AllowAll() =>
        new NrbfTypeAllowList().Add<Graph>().Add<Leaf>().Add<Holder>().Add<Later>().Add<Cycle>();

    [Fact]
    public void A_graph_round_trips_through_the_safe_decoder()
    {
        var graph = new Graph();
        graph.Leaves.Add(new Leaf(Kind.None, 1));
        graph.Leaves.Add(new Leaf(Kind.Big, 2));
        graph.Numbers.AddRange([5, -6, int.MaxValue]);
        graph.Words.AddRange(["a", "ü", ""]);
        graph.Sparse[0] = new Leaf(Kind.Big, 9);
        // The same Leaf sits in two slots, so the reader must give back one object for both, not
        // two equal copies.
        graph.Sparse[299] = graph.Sparse[0];
        graph.Holders.Add(new Holder(11));

        var read = (Graph)new NrbfReader(AllowAll()).Read(NrbfWriter.Write(graph), typeof(Graph));

        // These are exact comparisons, floats included: one third has no finite binary form, so
        // any rounding on the way would show.
        Assert.Equal((graph.Flag, graph.Small, graph.Letter, graph.Short, graph.Ticks, graph.Ratio, graph.Precise, graph.Huge),
            (read.Flag, read.Small, read.Letter, read.Short, read.Ticks, read.Ratio, read.Precise, read.Huge));
        Assert.Equal("tower", read.Name);
        Assert.Null(read.Missing);
        Assert.Null(read.NullLeaf);
        Assert.Equal(Kind.Big, read.Kind);
        Assert.Equal((Kind.Big, 4), (read.Single.Kind, read.Single.Level));
        Assert.Equal(new[] { (Kind.None, 1), (Kind.Big, 2) }, read.Leaves.Select(l => (l.Kind, l.Level)));
        Assert.Equal(graph.Numbers, read.Numbers);
        Assert.Equal(graph.Words, read.Words);
        Assert.Equal(graph.Raw, read.Raw);
        Assert.Equal(300, read.Sparse.Length);
        Assert.Same(read.Sparse[0], read.Sparse[299]);
        Assert.Equal(9, read.Sparse[0]!.Level);
        Assert.Null(read.Sparse[150]);
        Assert.Equal(11, read.Holders[0].Id);
        Assert.NotNull(read.Holders[0].Child);
    }

    [Fact]
    public void The_stream_names_full_classes_lists_and_enums_as_the_format_lays_out()
    {
        var graph = new Graph();
        graph.Leaves.Add(new Leaf(Kind.Big, 2));

        // Decoding with the platform's decoder keeps this test independent of NrbfReader; an error
        // made alike in writer and reader would pass a round trip but not this.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(NrbfWriter.Write(graph)));

        Assert.Equal(typeof(Graph).FullName, root.TypeName.FullName);
        Assert.Equal("Engine.Tests", root.TypeName.AssemblyName!.Name);
        Assert.Equal("Engine.Tests, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", root.TypeName.AssemblyName.FullName);
        Assert.Equal(typeof(Graph).GetFields().Select(f => f.Name), root.MemberNames);
        var kind = root.GetClassRecord(nameof(Graph.Kind))!;
        Assert.Equal(typeof(Kind).FullName, kind.TypeName.FullName);
        // An enum is stored as a class record with the single member value__, which holds the
        // underlying number, here 7.
        Assert.Equal(new[] { "value__" }, kind.MemberNames);
        Assert.Equal(7, kind.GetInt32("value__"));
        var leaves = root.GetClassRecord(nameof(Graph.Leaves))!;
        Assert.StartsWith("System.Collections.Generic.List`1", leaves.TypeName.FullName);
        // A list is stored through its private fields. The size is kept apart from the items
        // array, which is why one leaf must give a _size of 1.
        Assert.Equal(new[] { "_items", "_size", "_version" }, leaves.MemberNames);
        Assert.Equal(1, leaves.GetInt32("_size"));
        var numbers = root.GetClassRecord(nameof(Graph.Numbers))!;
        // The items of an int list must be a primitive array record, not an array of object
        // references.
        Assert.IsAssignableFrom<SZArrayRecord<int>>(numbers.GetArrayRecord("_items"));
    }

    [Fact]
    public void Enumerations_of_every_width_carry_their_own_value()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(NrbfWriter.Write(new Widths())));

        // Each getter matches the underlying type of its enum: sbyte, long and ushort. Writing
        // them all as int would not satisfy these reads.
        Assert.Equal((sbyte)-5, root.GetClassRecord(nameof(Widths.Tiny))!.GetSByte("value__"));
        Assert.Equal(-9_000_000_000, root.GetClassRecord(nameof(Widths.Wide))!.GetInt64("value__"));
        Assert.Equal(ushort.MaxValue, root.GetClassRecord(nameof(Widths.Top))!.GetUInt16("value__"));
    }

    [Fact]
    public void Classes_outside_the_allow_list_are_refused_even_when_the_stream_is_valid()
    {
        var bytes = NrbfWriter.Write(new Graph());

        // Graph alone is allowed, so the Leaf objects inside it must stop the read, and the
        // message has to name the class that was refused.
        var refused = Assert.Throws<NrbfFormatException>(() => new NrbfReader(new NrbfTypeAllowList().Add<Graph>()).Read(bytes, typeof(Graph)));
        // Here the classes in the stream are allowed, but the root is a Graph while the caller
        // asks for a Later.
        var wrongRoot = Assert.Throws<NrbfFormatException>(() => new NrbfReader(AllowAll()).Read(bytes, typeof(Later)));

        Assert.Contains(typeof(Leaf).FullName!, refused.Message);
        Assert.Contains("is not a", wrongRoot.Message);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("random")]
    [InlineData("truncated")]
    [InlineData("flipped")]
    public void Damaged_streams_raise_the_format_error_only(string damage)
    {
        var good = NrbfWriter.Write(new Graph());
        // The fixed seed makes the 200 random bytes the same on each run, so a failure can be
        // repeated.
        var random = new Random(5);
        var bytes = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "random" => Enumerable.Range(0, 200).Select(_ => (byte)random.Next(256)).ToArray(),
            "truncated" => good[..(good.Length / 2)],
            _ => good.Select((b, i) => i == 30 ? (byte)(b ^ 0xFF) : b).ToArray(),
        };

        Assert.Throws<NrbfFormatException>(() => new NrbfReader(AllowAll()).Read(bytes, typeof(Graph)));
    }

    [Fact]
    public void Self_references_map_to_one_object()
    {
        var cycle = new Cycle { Value = 1 };
        // The object refers to itself, so the reader has to be able to link to an object whose
        // fields are not all filled yet.
        cycle.Next = cycle;

        var read = (Cycle)new NrbfReader(AllowAll()).Read(NrbfWriter.Write(cycle), typeof(Cycle));

        Assert.Same(read, read.Next);
        Assert.Equal(1, read.Value);
    }

    [Fact]
    public void Every_single_byte_change_or_cut_of_a_stream_reads_or_raises_the_format_error()
    {
        var graph = new Graph();
        graph.Leaves.Add(new Leaf(Kind.Big, 2));
        graph.Numbers.Add(4);
        graph.Words.Add("x");
        var good = NrbfWriter.Write(graph);
        // One reader serves the whole loop, so state left behind by a refused stream would disturb
        // the reads after it.
        var reader = new NrbfReader(AllowAll());
        var random = new Random(11);

        for (var i = 0; i < good.Length; i++)
        {
            var changed = (byte[])good.Clone();
            // The new byte may equal the old one or hit plain data, such as a number, and then the
            // graph still reads. That is why either outcome is accepted.
            changed[i] = (byte)random.Next(256);
            ReadsOrRefuses(reader, changed);
            // Cuts to the first i bytes, from an empty stream at i = 0 to one that lacks just its
            // last byte.
            ReadsOrRefuses(reader, good[..i]);
        }
    }

    /// <summary>
    /// Passes when the read gives a Graph or throws NrbfFormatException. Any other exception leaves
    /// the method and fails the test.
    /// </summary>
    private static void ReadsOrRefuses(NrbfReader reader, byte[] bytes)
    {
        try
        {
            Assert.IsType<Graph>(reader.Read(bytes, typeof(Graph)));
        }
        catch (NrbfFormatException)
        {
        }
    }

    [Fact]
    public void A_kept_writer_gives_the_same_bytes_as_a_new_one_every_time_even_after_a_refused_graph()
    {
        var graph = new Graph();
        graph.Leaves.Add(new Leaf(Kind.Big, 2));
        graph.Holders.Add(new Holder(3));
        var cycle = new Cycle { Value = 5 };
        cycle.Next = cycle;
        var writer = new NrbfWriter();
        var stream = new MemoryStream();

        byte[] Kept(object root)
        {
            // Emptying the stream also moves its position back to zero, so each call starts at the
            // front and bytes left from a refused graph are dropped.
            stream.SetLength(0);
            writer.WriteTo(root, stream);
            return stream.ToArray();
        }

        Assert.Equal(NrbfWriter.Write(graph), Kept(graph));
        Assert.Equal(NrbfWriter.Write(cycle), Kept(cycle));
        // The refusal comes between successful writes on purpose: object ids or pending objects
        // kept from it would change the bytes of the next graph.
        Assert.Throws<NotSupportedException>(() => Kept(new Unwritable()));
        Assert.Equal(NrbfWriter.Write(graph), Kept(graph));
        Assert.Equal(NrbfWriter.Write(graph), Kept(graph));
    }
}
