using Engine.Logging;
using Engine.Rendering;
using Engine.Time;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>
    /// A new texture holding a copy of the sprite's pixels, its rectangle's size (truncated to whole pixels); null,
    /// with a log line, for a sprite without pixels (a plain shape, or a texture file that cannot be read).
    /// </summary>
    public static Texture? CreateReadableTexture(this Sprite sprite)
    {
        var source = sprite.Texture ?? EngineLoop.Current?.FindModule<RenderWorld>()?.SourceTextureOf(sprite);
        if (source is null)
        {
            Log.Error("Extensions: sprite " + sprite + " has no pixels to copy; no readable texture made.");
            return null;
        }

        // Our textures are in memory already, so the copy reads the sprite's rectangle straight from its source.
        var rect = sprite.Texture is not null ? sprite.Rect : new Engine.Mathematics.Rect(0f, 0f, source.Width, source.Height);
        var width = (int)rect.Width;
        var height = (int)rect.Height;
        var copy = new Texture(width, height, sprite.Name);
        copy.CopyPixels(source, (int)rect.X, (int)rect.Y, width, height, 0, 0);
        copy.Apply();
        return copy;
    }

    /// <summary>
    /// A new <paramref name="newWidth"/> × <paramref name="newHeight"/> texture: the source cropped around its centre to
    /// the new aspect ratio, then scaled with point sampling.
    /// </summary>
    public static Texture MyResize(this Texture sourceTexture, int newWidth, int newHeight)
    {
        var aspect = (float)newWidth / newHeight;
        var sourceWidth = sourceTexture.Width;
        var sourceHeight = sourceTexture.Height;
        int x, y, width, height;
        if (aspect * sourceHeight < sourceWidth)
        {
            // Too wide: keep the full height and the middle columns.
            width = Math.Max(1, (int)(aspect * sourceHeight));
            x = (sourceWidth - width) / 2;
            y = 0;
            height = sourceHeight;
        }
        else
        {
            // Too tall (or just right): keep the full width and the middle rows.
            height = Math.Max(1, (int)(sourceWidth / aspect));
            y = (sourceHeight - height) / 2;
            x = 0;
            width = sourceWidth;
        }

        var cropped = new Texture(width, height, sourceTexture.Name) { FilterMode = FilterMode.Point };
        cropped.CopyPixels(sourceTexture, x, y, width, height, 0, 0);
        cropped.Apply();

        var resized = new Texture(newWidth, newHeight, sourceTexture.Name);
        Texture.Blit(cropped, resized);
        resized.Apply();
        return resized;
    }
}
