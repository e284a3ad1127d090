/*
 * Builds a PNG in memory in three stages: the rows are filtered, the result is compressed as one
 * zlib stream, and that is wrapped in chunks after the signature. Arguments are not checked, so
 * the caller must pass rows that fit the width, colour type and depth.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Rendering;

/// <summary>Writes small PNG files with a chosen row filter, so the reader meets every filter and colour type.</summary>
internal static class PngWriter
{
    /// <summary>A PNG of unfiltered rows (top row first, packed as the colour type and depth say), each row filtered with <paramref name="filter"/>.</summary>
    public static byte[] Encode(int width, int height, int colorType, int bitDepth, byte[][] rows, int filter, byte[]? palette = null, byte[]? alpha = null, bool interlaced = false)
    {
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        // The filters look back by whole bytes per pixel, and by at least one: 8-bit RGB gives 3,
        // while 1-bit grey gives 0 and is raised to 1.
        var stride = Math.Max(1, channels * bitDepth / 8);
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte((byte)filter);
            var row = rows[y];
            for (var i = 0; i < row.Length; i++)
            {
                // Neighbours are read from the unfiltered rows, since a decoder predicts from
                // bytes it has already restored. Those outside the image count as 0.
                int left = i >= stride ? row[i - stride] : 0;
                int up = y > 0 ? rows[y - 1][i] : 0;
                int upLeft = y > 0 && i >= stride ? rows[y - 1][i - stride] : 0;
                var predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) >> 1,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The cast keeps the difference modulo 256: 10 - 20 is stored as 246, and adding
                // 20 back wraps round to 10.
                raw.WriteByte((byte)(row[i] - predicted));
            }
        }

        using var packed = new MemoryStream();
        // The compressor must be disposed before the packed bytes are read, because that writes
        // out the end of the stream; leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(raw.ToArray());
        }

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;
        header[12] = (byte)(interlaced ? 1 : 0);
        Chunk(file, "IHDR", header);
        // PNG requires the palette before the transparency chunk, and both before the image data.
        if (palette is not null)
        {
            Chunk(file, "PLTE", palette);
        }

        if (alpha is not null)
        {
            Chunk(file, "tRNS", alpha);
        }

        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(Encoding.ASCII.GetBytes(type));
        file.Write(data);
        // The reader does not check the CRC.
        file.Write([0, 0, 0, 0]);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b, then c. For 1, 4 and
    /// 2 the estimate is 3 and the distances are 2, 1 and 1, so b wins with 4. A decoder must break
    /// ties the same way.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
