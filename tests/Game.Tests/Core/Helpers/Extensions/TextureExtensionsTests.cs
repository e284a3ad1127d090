/*
 * Checks resizing a texture and copying a sprite into a texture of its own by tracing single
 * pixels. Numbered paints each pixel with a colour made from its position, so an expected result
 * can be written as a list of source coordinates and turned into colours by Pixel. Pixel arrays
 * run row by row starting at y = 0, and the coordinate lists follow that order. The loop is needed
 * only for its render world, which finds the file behind a texture sprite.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Time;
using OstrumDev.Helpers;

namespace Game.Tests.Core.Helpers.Extensions;

public sealed class TextureExtensionsTests
{
    private readonly EngineLoop _loop = new();

    /// <summary>
    /// Samples are taken at target pixel centres. In the 6 × 4 to 3 × 1 case the crop is rows 1 and
    /// 2; target column 0 has its centre at 0.5 / 3 of 6 = 1, hence columns 1, 3 and 5, and the
    /// single row falls at 0.5 of 2 = 1 within the crop, which is source row 2.
    /// </summary>
    [Theory]
    // Too wide: the middle columns.
    [InlineData(4, 2, 2, 2, "1,0 2,0 1,1 2,1")]
    // Too tall: the middle rows.
    [InlineData(2, 6, 2, 2, "0,2 1,2 0,3 1,3")]
    // Same aspect, larger: every pixel doubled.
    [InlineData(2, 2, 4, 4, "0,0 0,0 1,0 1,0 0,0 0,0 1,0 1,0 0,1 0,1 1,1 1,1 0,1 0,1 1,1 1,1")]
    // Cropped to 6 × 2 around the middle rows, then every other pixel of the upper row.
    [InlineData(6, 4, 3, 1, "1,2 3,2 5,2")]
    // A 9:16 target from a square: the middle 5 of 9 columns, point-sampled down.
    [InlineData(9, 9, 3, 4, "2,1 4,1 6,1 2,3 4,3 6,3 2,5 4,5 6,5 2,7 4,7 6,7")]
    public void A_resized_texture_is_the_centre_crop_at_the_new_aspect_point_sampled(int width, int height, int newWidth, int newHeight, string sourcePixels)
    {
        var source = Numbered(width, height);
        // A bilinear source must still be point-sampled; blended colours would match none of the
        // expected pixels.
        source.FilterMode = FilterMode.Bilinear;

        var resized = source.MyResize(newWidth, newHeight);

        Assert.Equal((newWidth, newHeight), (resized.Width, resized.Height));
        var expected = sourcePixels.Split(' ').Select(p => p.Split(',')).Select(p => Pixel(int.Parse(p[0]), int.Parse(p[1]))).ToArray();
        Assert.Equal(expected, resized.GetPixels());
        Assert.Equal(1, resized.Version);
        // The source must keep its pixels.
        Assert.Equal(Pixel(0, 0), source.GetPixel(0, 0));
    }

    [Fact]
    public void A_readable_copy_of_a_sprite_holds_its_rectangle_and_stays_apart_from_the_source()
    {
        var sheet = Numbered(6, 4);
        // The width of 3.7 is cut to 3 whole pixels, so the copy takes columns 2 to 4 of rows 1
        // and 2.
        var sprite = Sprite.Create(sheet, new Rect(2f, 1f, 3.7f, 2f));

        var copy = sprite.CreateReadableTexture();

        Assert.NotNull(copy);
        Assert.Equal((3, 2), (copy.Width, copy.Height));
        Assert.Equal([Pixel(2, 1), Pixel(3, 1), Pixel(4, 1), Pixel(2, 2), Pixel(3, 2), Pixel(4, 2)], copy.GetPixels());
        // Writing to the sheet after the copy shows that the two do not share pixel memory.
        sheet.SetPixel(2, 1, Color.White);
        Assert.Equal(Pixel(2, 1), copy.GetPixel(0, 0));
    }

    [Fact]
    public void A_readable_copy_of_a_texture_file_sprite_holds_the_file_pixels_and_a_shape_has_none()
    {
        var world = _loop.GetModule<RenderWorld>();
        var crate = Sprite.FromTexture("demo/crate");

        var copy = crate.CreateReadableTexture();

        var file = Texture.LoadPng(world.ResolveTexturePath(crate)!);
        Assert.NotNull(copy);
        Assert.NotNull(file);
        Assert.Equal((file.Width, file.Height), (copy.Width, copy.Height));
        Assert.Equal(file.GetPixels(), copy.GetPixels());
        // Guards against a match between two fully transparent images, which would prove nothing.
        Assert.Contains(copy.GetPixels(), p => p.A > 0f);

        // A shape sprite has no texture to copy: the caller gets null and exactly one line is
        // logged.
        var lines = LogCapture.During(() => Assert.Null(Sprite.FromShape(SpriteShape.Circle).CreateReadableTexture()));
        Assert.Single(lines);
    }

    /// <summary>A texture whose every pixel tells its own position.</summary>
    private static Texture Numbered(int width, int height)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, Pixel(x, y));
            }
        }

        return texture;
    }

    /// <summary>
    /// A byte holds the products up to coordinate 12 (240); 13 would wrap to 4 and repeat colours.
    /// The largest texture here, 9 × 9, stays within that.
    /// </summary>
    private static Color Pixel(int x, int y) => Color.FromBytes((byte)(x * 20), (byte)(y * 20), 100);
}
