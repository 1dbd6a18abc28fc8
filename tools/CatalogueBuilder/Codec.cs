/*
 * Converts between encoded picture bytes and Raster pixels through SkiaSharp. Both directions use
 * the same layout, four bytes per pixel in RGBA order with colour not multiplied by alpha, so
 * decoded pixels can be encoded again without conversion.
 */
using SkiaSharp;

namespace CatalogueBuilder;

/// <summary>Decodes PNG, JPEG and WebP sources and writes PNG pictures.</summary>
public static class Codec
{
    public static Raster Decode(byte[] bytes, string nameForErrors)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("cannot decode " + nameForErrors);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Rows are packed without padding, so a 10 x 5 picture takes 200 bytes.
        var pixels = new byte[info.Width * info.Height * 4];
        unsafe
        {
            // Skia writes through a raw address, so the array must stay pinned until GetPixels
            // returns.
            fixed (byte* target = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)target);
                // A truncated file still counts as decoded; every other failure throws with the
                // source's name.
                if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
                {
                    throw new InvalidDataException($"cannot decode {nameForErrors}: {result}");
                }
            }
        }
        return new Raster(info.Width, info.Height, pixels);
    }

    public static byte[] EncodePng(Raster picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* source = picture.Pixels)
            {
                using var pixmap = new SKPixmap(info, (IntPtr)source, info.RowBytes);
                // The strongest zlib level with every row filter tried keeps the committed pictures small.
                using var encoded = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
                    ?? throw new InvalidOperationException("PNG encoding failed");
                // The bytes are copied out before the encoded data is disposed.
                return encoded.ToArray();
            }
        }
    }
}
