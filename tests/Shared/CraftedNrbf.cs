using System.Text;

namespace TestSupport;

/// <summary>Hand-made save streams for the reader's bounds: patched lengths and deep chains.</summary>
internal static class CraftedNrbf
{
    /// <summary>The 32-bit value the fixtures plant where a length stands, so that it can be found and rewritten.</summary>
    public const int Marker = 300;

    /// <summary>The largest length an array may have: a bigger one is refused by the decoder itself.</summary>
    public const int Huge = 0x7FFFFFC7;

    /// <summary>A copy of the stream with the chosen occurrences (0-based) of <see cref="Marker"/> rewritten.</summary>
    public static byte[] Patch(byte[] bytes, int value, params int[] occurrences)
    {
        var result = (byte[])bytes.Clone();
        var found = 0;
        for (var i = 0; i + 4 <= result.Length; i++)
        {
            if (BitConverter.ToInt32(result, i) != Marker)
            {
                continue;
            }

            if (Array.IndexOf(occurrences, found) >= 0)
            {
                BitConverter.TryWriteBytes(result.AsSpan(i, 4), value);
            }

            found++;
            i += 3;
        }

        return result;
    }

    /// <summary>
    /// A stream of <paramref name="depth"/> objects of <paramref name="type"/>, each the only member
    /// (<paramref name="member"/>) of the one before.
    /// </summary>
    public static byte[] DeepChain(Type type, string member, int depth)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(2); w.Write(type.Assembly.GetName().Name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        w.Write((byte)5); w.Write(1); w.Write(type.FullName!); w.Write(1); w.Write(member); w.Write((byte)2); w.Write(2);
        for (var id = 3; id < depth + 2; id++)
        {
            w.Write((byte)1); w.Write(id); w.Write(1);
        }

        w.Write((byte)10);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }
}
