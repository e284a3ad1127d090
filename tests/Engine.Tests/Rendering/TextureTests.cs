/*
 * Checks Texture from single pixels to PNG files: its coordinates, filtered blits, loading, and
 * the rectangles sprites cut from it. The PNG tests build their own files: Pack turns colour
 * tuples into the bytes of a row, PngWriter.Encode makes the file, Texture.LoadPng reads it, and
 * Expected gives the colour that must come back. PNG stores the top row first while texture row 0
 * is the bottom one, so the two rows swap places between writing and checking. Files are written
 * to a TempDir that is disposed when the test ends.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void Pixels_count_from_the_bottom_left_and_reads_outside_clamp_while_writes_outside_are_dropped()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(2, 1, Blue);
        // Lies outside the 3 by 2 texture. If writes were clamped as reads are, this would turn
        // the blue corner at (2, 1) red and the read at (9, 9) would show it.
        texture.SetPixel(5, 5, Red);
        // Channels are limited to 0..1 and kept as bytes: 2 becomes 255, -1 and NaN become 0, and
        // 0.5 becomes 127.5, rounded to 128.
        texture.SetPixel(1, 0, new Color(2f, -1f, float.NaN, 0.5f));

        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.Equal(Blue, texture.GetPixel(9, 9));
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), texture.GetPixel(1, 0));
        // Reads two pixels from (1, 1) to the right: the first was not written and is still clear,
        // the second is the blue corner.
        var top = texture.GetPixels(1, 1, 2, 1);
        Assert.Equal([Color.Clear, Blue], top);
        // Writing pixels leaves Version alone; Apply raises it. Code that watches Version
        // therefore sees no change until Apply is called.
        Assert.Equal(0, texture.Version);
        texture.Apply();
        Assert.Equal(1, texture.Version);
        // Unlike GetPixel, a block read does not clamp: starting at x 2 with width 2 it would end
        // at 4, past the width of 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(2, 0, 2, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(4, Texture.MaxSize + 1));
    }

    [Fact]
    public void A_blit_stretches_by_the_source_filter()
    {
        var source = new Texture(2, 1);
        source.SetPixels([Red, Blue]);
        var wide = new Texture(4, 1);

        // The centres of the four target pixels fall at 0.25, 0.75, 1.25 and 1.75 in source
        // pixels, so the first two take source pixel 0 and the last two pixel 1.
        source.FilterMode = FilterMode.Point;
        Texture.Blit(source, wide);
        Assert.Equal([Red, Red, Blue, Blue], wide.GetPixels());

        // Measured from pixel centres, the targets lie at -0.25, 0.25, 0.75 and 1.25. The outer
        // two clamp to pure red and blue. The second is three quarters red: 191.25 and 63.75 round
        // to 191 and 64, and the third mirrors it.
        source.FilterMode = FilterMode.Bilinear;
        Texture.Blit(source, wide);
        Assert.Equal([Red, Color.FromBytes(191, 0, 64), Color.FromBytes(64, 0, 191), Blue], wide.GetPixels());
    }

    /// <summary>
    /// Crosses nine pairs of PNG colour type and bit depth with the five row filters, giving 45
    /// cases. Types are 0 grey, 2 RGB, 3 palette, 4 grey with alpha and 6 RGBA.
    /// </summary>
    public static TheoryData<int, int, int> Kinds()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (colorType, bitDepth) in new[] { (6, 8), (2, 8), (0, 8), (4, 8), (3, 8), (3, 2), (0, 1), (6, 16), (2, 16) })
        {
            for (var filter = 0; filter <= 4; filter++)
            {
                data.Add(colorType, bitDepth, filter);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_png_of_any_colour_type_and_row_filter_reads_back_its_pixels_bottom_row_first(int colorType, int bitDepth, int filter)
    {
        // Two rows of three pixels, top row first as PNG stores them; black and white only below 8 bits.
        var top = new[] { (200, 10, 30, 255), (0, 0, 0, 255), (255, 255, 255, 255) };
        var bottom = new[] { (5, 250, 60, 128), (90, 90, 90, 255), (17, 33, 200, 0) };
        // Grey formats store one brightness, and Pack takes it from R. The colours must have equal
        // R, G and B, or the expected colour could not come back.
        if (colorType is 0 or 4)
        {
            top = [(200, 200, 200, 255), (0, 0, 0, 255), (255, 255, 255, 255)];
            bottom = [(5, 5, 5, 128), (90, 90, 90, 255), (17, 17, 17, 0)];
        }

        // One bit of grey can hold just black and white, and a 2-bit palette has room for four
        // colours while the rows above use six. Alpha is 255 throughout because 1-bit grey cannot
        // store it.
        if (bitDepth < 8)
        {
            top = [(255, 255, 255, 255), (0, 0, 0, 255), (255, 255, 255, 255)];
            bottom = [(0, 0, 0, 255), (0, 0, 0, 255), (255, 255, 255, 255)];
        }

        var palette = new List<(int, int, int, int)>();
        // Packing also fills the palette, so both rows must be packed before the palette chunks
        // are built from it below.
        var rows = new[] { Pack(top, colorType, bitDepth, palette), Pack(bottom, colorType, bitDepth, palette) };
        byte[]? plte = null;
        byte[]? trns = null;
        if (colorType == 3)
        {
            // Three colour bytes per palette entry here and one alpha byte per entry in the next
            // array, both in index order, so entry i of one belongs to entry i of the other.
            plte = palette.SelectMany(c => new[] { (byte)c.Item1, (byte)c.Item2, (byte)c.Item3 }).ToArray();
            trns = palette.Select(c => (byte)c.Item4).ToArray();
        }

        using var dir = new TempDir();
        var path = dir.File("image.png");
        File.WriteAllBytes(path, PngWriter.Encode(3, 2, colorType, bitDepth, rows, filter, plte, trns));

        var texture = Texture.LoadPng(path);

        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // Types 0 and 2 store no alpha here, so their pixels must read back as opaque even where
        // the source tuple has alpha 128 or 0.
        var keepsAlpha = colorType is 6 or 4 or 3;
        for (var x = 0; x < 3; x++)
        {
            Assert.Equal(Expected(bottom[x], keepsAlpha), texture.GetPixel(x, 0));
            Assert.Equal(Expected(top[x], keepsAlpha), texture.GetPixel(x, 1));
        }
    }

    [Theory]
    [InlineData("signature")]
    [InlineData("truncated")]
    [InlineData("interlaced")]
    [InlineData("short data")]
    [InlineData("bad depth")]
    public void A_damaged_or_unsupported_png_reads_as_nothing_with_a_log_line(string damage)
    {
        // One RGBA pixel of 8 bits per channel, which makes a row of four bytes.
        var rows = new[] { new byte[] { 1, 2, 3, 4 } };
        // An interlaced file and RGBA at 4 bits, which PNG does not allow, are encoded that way
        // from the start. The other cases begin as a good file and are damaged below.
        var bytes = damage switch
        {
            "interlaced" => PngWriter.Encode(1, 1, 6, 8, rows, 0, interlaced: true),
            "short data" => PngWriter.Encode(1, 1, 6, 8, rows, 0),
            "bad depth" => PngWriter.Encode(1, 1, 6, 4, rows, 0),
            _ => PngWriter.Encode(1, 1, 6, 8, rows, 0),
        };
        if (damage == "signature")
        {
            // Byte 1 is the letter P of the PNG signature, so the file no longer passes as a PNG.
            bytes[1] = (byte)'X';
        }

        if (damage == "short data")
        {
            // The header claims three rows; the data holds one.
            bytes[23] = 3;
        }

        if (damage == "truncated")
        {
            // The signature and the header chunk take 8 + 25 = 33 bytes, so the cut falls inside
            // the length and type of the next chunk.
            bytes = bytes[..40];
        }

        using var dir = new TempDir();
        var path = dir.File("bad.png");
        File.WriteAllBytes(path, bytes);
        using var log = new LogCapture();

        Assert.Null(Texture.LoadPng(path));
        Assert.Equal(1, log.Count("cannot be read"));
        // A missing file gives null as well. It comes after the count, so the test says nothing
        // about what is logged for it.
        Assert.Null(Texture.LoadPng(dir.File("missing.png")));
    }

    [Fact]
    public void A_sprite_shows_its_rectangle_clipped_to_the_texture()
    {
        var texture = new Texture(8, 4, "sheet");
        // Across, 2..12 is cut at the width 8, leaving 6; upward, -1..3 is cut at 0, leaving 3.
        var cut = Sprite.Create(texture, new Rect(2f, -1f, 10f, 4f));
        Assert.Equal(new Rect(2f, 0f, 6f, 3f), cut.Rect);
        var loop = new Engine.Time.EngineLoop();
        var image = new Engine.Scenes.SceneObject(loop, "image").AddComponent<Engine.UI.Image>();
        image.Sprite = cut;
        // The image takes its size from the clipped rectangle, not from the 8 by 4 texture or the
        // requested 10 by 4. The aspect below is 6 / 3 = 2.
        Assert.Equal(new System.Numerics.Vector2(6f, 3f), image.PreferredSize);
        Assert.Equal(2f, loop.GetModule<Engine.UI.UiSystem>().Textures.NativeAspect(cut));
        Assert.Equal(new Rect(0f, 0f, 8f, 4f), Sprite.Create(texture).Rect);
        using var log = new LogCapture();
        // This rectangle does not touch the texture at all, so clipping would leave nothing. The
        // sprite shows the whole texture instead and logs the miss.
        Assert.Equal(new Rect(0f, 0f, 8f, 4f), Sprite.Create(texture, new Rect(20f, 20f, 2f, 2f)).Rect);
        Assert.Equal(1, log.Count("misses"));
    }

    private static Color Expected((int R, int G, int B, int A) c, bool keepsAlpha) =>
        Color.FromBytes((byte)c.R, (byte)c.G, (byte)c.B, keepsAlpha ? (byte)c.A : (byte)255);

    /// <summary>
    /// Returns the bytes of one row before filtering. Samples under 8 bits are joined from the
    /// highest bit down, and the depth must divide 8 because a byte is written when exactly 8 bits
    /// are gathered. For colour type 3 it also adds new colours to the shared palette.
    /// </summary>
    private static byte[] Pack((int R, int G, int B, int A)[] pixels, int colorType, int bitDepth, List<(int, int, int, int)> palette)
    {
        var bytes = new List<byte>();
        var bits = 0;
        var bitCount = 0;
        foreach (var p in pixels)
        {
            int[] samples = colorType switch
            {
                0 => [p.R],
                2 => [p.R, p.G, p.B],
                3 => [IndexOf(palette, p)],
                4 => [p.R, p.A],
                _ => [p.R, p.G, p.B, p.A],
            };
            foreach (var sample in samples)
            {
                if (bitDepth == 16)
                {
                    // The high byte carries the value and the low byte is filler. The colours
                    // expected are the plain 8-bit ones, so the reader has to ignore the low byte.
                    bytes.Add((byte)sample);
                    bytes.Add(0x5A);
                }
                else if (bitDepth == 8)
                {
                    bytes.Add((byte)sample);
                }
                else
                {
                    // Scales 0..255 to the depth's range: at 1 bit, 255 * 1 / 255 = 1. A palette
                    // sample is already an index and must not be scaled.
                    var value = colorType == 3 ? sample : sample * ((1 << bitDepth) - 1) / 255;
                    bits = (bits << bitDepth) | value;
                    bitCount += bitDepth;
                    if (bitCount == 8)
                    {
                        bytes.Add((byte)bits);
                        bits = bitCount = 0;
                    }
                }
            }
        }

        // Each PNG row starts on a new byte, so leftover bits are moved to the top and padded with
        // zeros: 1, 0, 1 at one bit each becomes 10100000.
        if (bitCount > 0)
        {
            bytes.Add((byte)(bits << (8 - bitCount)));
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Adds a colour when it is first met and returns its position. Entries are not moved or
    /// removed, so indices already packed into earlier rows stay valid.
    /// </summary>
    private static int IndexOf(List<(int, int, int, int)> palette, (int, int, int, int) colour)
    {
        var index = palette.IndexOf(colour);
        if (index < 0)
        {
            palette.Add(colour);
            index = palette.Count - 1;
        }

        return index;
    }
}
