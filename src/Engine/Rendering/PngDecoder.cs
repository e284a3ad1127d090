/*
 * Turns the bytes of a PNG file into a texture in one pass through Decode. It first walks the
 * chunks to collect the header, the palette and the compressed data, and then checks that the
 * header values fit together before sizing any buffer from them. The inflated rows go through
 * Unfilter, which restores them in place, and only then can WritePixel turn samples into RGBA,
 * with WritePaletteEntry looking up colours for palette images. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>
/// Reads non-interlaced PNG images of every colour type and bit depth into RGBA textures (16-bit channels keep their
/// high byte). Damaged or unsupported data fails with <see cref="InvalidDataException"/>.
/// </summary>
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static Texture Decode(byte[] file, string name)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, bitDepth = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        var ended = false;
        while (!ended)
        {
            if (offset + 8 > file.Length)
            {
                throw new InvalidDataException("the file ends inside a chunk header");
            }

            // The length is read as signed, so a stored value of 2^31 or more comes out negative
            // and is refused below.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset, 4));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            // The sum is done in long because a length near int.MaxValue would wrap negative in
            // int and pass the check. The 12 bytes are the length, the type and the trailing
            // checksum.
            if (length < 0 || (long)offset + 12 + length > file.Length)
            {
                throw new InvalidDataException("chunk " + type + " runs past the end of the file");
            }

            var data = file.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    // The 13 bytes end with the interlace flag at index 12, the last one read
                    // here.
                    if (length < 13)
                    {
                        throw new InvalidDataException("the header chunk is too short");
                    }

                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    bitDepth = data[8];
                    colorType = data[9];
                    if (data[12] != 0)
                    {
                        throw new InvalidDataException("interlaced images are not read");
                    }

                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = data.ToArray();
                    break;
                case "IDAT":
                    // The image data is one zlib stream that may be cut at any byte between
                    // chunks, so the pieces are joined here and inflated only after the loop.
                    compressed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }

            // Steps over chunks the switch doesn't handle too. A 13-byte header chunk at offset 8
            // leads to the next chunk at 33.
            offset += 12 + length;
        }

        // A file without a header chunk still has colour type -1 and fails here.
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException("colour type " + colorType + " is not a PNG colour type"),
        };
        // WritePixel relies on this: depths below 8 reach it only for grey and palette images, and
        // 16 never for palette images.
        var depthAllowed = colorType switch
        {
            0 => bitDepth is 1 or 2 or 4 or 8 or 16,
            3 => bitDepth is 1 or 2 or 4 or 8,
            _ => bitDepth is 8 or 16,
        };
        if (!depthAllowed)
        {
            throw new InvalidDataException("bit depth " + bitDepth + " does not go with colour type " + colorType);
        }

        if (width is < 1 or > Texture.MaxSize || height is < 1 or > Texture.MaxSize)
        {
            throw new InvalidDataException("a size of " + width + " × " + height + " is outside 1.." + Texture.MaxSize);
        }

        if (colorType == 3 && palette is null)
        {
            throw new InvalidDataException("a palette image has no palette");
        }

        var bitsPerPixel = channels * bitDepth;
        // Rounds up to whole bytes, as each row starts on a new byte: 10 pixels of 1 bit take (10
        // + 7) / 8 = 2 bytes.
        var rowBytes = (width * bitsPerPixel + 7) / 8;
        // Distance in bytes to the matching byte of the pixel on the left: 6 for 16-bit RGB, and 1
        // when several pixels share a byte.
        var stride = Math.Max(1, bitsPerPixel / 8);
        // Each row is preceded by one byte naming its filter, hence the extra byte.
        var raw = new byte[(rowBytes + 1) * height];
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            inflater.ReadExactly(raw);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the image data is shorter than its size");
        }

        Unfilter(raw, rowBytes, stride, height);
        var texture = new Texture(width, height, name);
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan(y * (rowBytes + 1) + 1, rowBytes);
            // PNG rows run top to bottom; ours bottom to top.
            var target = pixels.Slice((height - 1 - y) * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                WritePixel(row, x, colorType, bitDepth, palette, paletteAlpha, target.Slice(x * 4, 4));
            }
        }

        return texture;
    }

    /// <summary>
    /// Works top to bottom and left to right, because each filter adds to bytes that must already
    /// be restored.
    /// </summary>
    private static void Unfilter(byte[] raw, int rowBytes, int stride, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var start = y * (rowBytes + 1);
            var filter = raw[start];
            var row = raw.AsSpan(start + 1, rowBytes);
            // The previous row's filter byte sits at start - rowBytes - 1, so this begins just
            // after it.
            var previous = y > 0 ? raw.AsSpan(start - rowBytes, rowBytes) : Span<byte>.Empty;
            for (var i = 0; i < rowBytes; i++)
            {
                int left = i >= stride ? row[i - stride] : 0;
                int up = y > 0 ? previous[i] : 0;
                int upLeft = y > 0 && i >= stride ? previous[i - stride] : 0;
                // The casts keep the low 8 bits, as the filters count modulo 256: 200 + 100 gives
                // 44. The average is taken in int, so its sum keeps the ninth bit.
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + up),
                    3 => (byte)(row[i] + ((left + up) >> 1)),
                    4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException("row " + y + " has unknown filter " + filter),
                };
            }
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c; ties go to a, then b. For 10, 20 and 12 the
    /// estimate is 18, so b wins with a distance of 2.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WritePixel(ReadOnlySpan<byte> row, int x, int colorType, int bitDepth, byte[]? palette, byte[]? paletteAlpha, Span<byte> rgba)
    {
        if (bitDepth < 8)
        {
            // Packed samples, the first pixel in the high bits.
            var perByte = 8 / bitDepth;
            // With 2-bit samples, pixel 5 is the second in byte 1, so the shift is 8 - 2 * 2 = 4.
            var shift = 8 - bitDepth * (x % perByte + 1);
            var sample = (row[x / perByte] >> shift) & ((1 << bitDepth) - 1);
            if (colorType == 3)
            {
                WritePaletteEntry(sample, palette!, paletteAlpha, rgba);
            }
            else
            {
                // Stretches the sample to the full range, so a 2-bit 2 becomes 2 * 255 / 3 = 170.
                // Palette samples are indices and stay unscaled.
                var gray = (byte)(sample * 255 / ((1 << bitDepth) - 1));
                rgba[0] = rgba[1] = rgba[2] = gray;
                rgba[3] = 255;
            }

            return;
        }

        // 16-bit samples keep their high byte.
        var size = bitDepth / 8;
        // Samples are stored high byte first, so the offset of a sample is also that of its high
        // byte: green of pixel 2 in 16-bit RGB is at (2 * 3 + 1) * 2 = 14.
        switch (colorType)
        {
            case 0:
                rgba[0] = rgba[1] = rgba[2] = row[x * size];
                rgba[3] = 255;
                break;
            case 2:
                rgba[0] = row[x * 3 * size];
                rgba[1] = row[(x * 3 + 1) * size];
                rgba[2] = row[(x * 3 + 2) * size];
                rgba[3] = 255;
                break;
            case 3:
                WritePaletteEntry(row[x], palette!, paletteAlpha, rgba);
                break;
            case 4:
                rgba[0] = rgba[1] = rgba[2] = row[x * 2 * size];
                rgba[3] = row[(x * 2 + 1) * size];
                break;
            default:
                rgba[0] = row[x * 4 * size];
                rgba[1] = row[(x * 4 + 1) * size];
                rgba[2] = row[(x * 4 + 2) * size];
                rgba[3] = row[(x * 4 + 3) * size];
                break;
        }
    }

    private static void WritePaletteEntry(int index, byte[] palette, byte[]? alpha, Span<byte> rgba)
    {
        // Entries take three bytes, so index 5 needs a palette of at least 18.
        if (index * 3 + 2 >= palette.Length)
        {
            throw new InvalidDataException("a pixel names palette entry " + index + " of " + palette.Length / 3);
        }

        rgba[0] = palette[index * 3];
        rgba[1] = palette[index * 3 + 1];
        rgba[2] = palette[index * 3 + 2];
        // The alpha table may be shorter than the palette; entries beyond its end are opaque.
        rgba[3] = alpha is not null && index < alpha.Length ? alpha[index] : (byte)255;
    }
}
