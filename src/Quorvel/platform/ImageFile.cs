using StbImageSharp;

namespace Quorvel.Platform;

/// <summary>
/// Decodes a picture file the player hands over: PNG, JPEG, BMP or the first frame of a GIF. The size
/// is read from the header and refused before anything is decoded; a file cut short is refused rather
/// than shown with a grey or black end; a phone photo is turned the way its camera says.
/// </summary>
public static class ImageFile
{
    /// <summary>The most pixels a header may promise: a 40-megapixel photo decodes into 160 MB.</summary>
    public const long MostPixels = 40_000_000;

    public static DecodedImage? Decode(string path, out ImageFault fault, out string problem)
    {
        fault = ImageFault.None;
        problem = "";
        if (Directory.Exists(path))
        {
            return Fail(ImageFault.Folder, "it is a folder", out fault, out problem);
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(ImageFault.Unreadable, e.Message, out fault, out problem);
        }
        return Decode(file, out fault, out problem);
    }

    public static DecodedImage? Decode(byte[] file, out ImageFault fault, out string problem)
    {
        fault = ImageFault.None;
        problem = "";
        var format = FormatOf(file);
        if (format == Format.Unknown)
        {
            return Fail(ImageFault.NotAnImage, "not a PNG, JPEG, BMP or GIF file", out fault, out problem);
        }
        ImageInfo? header;
        try
        {
            header = ImageInfo.FromStream(new MemoryStream(file, writable: false));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException)
        {
            header = null;
        }
        if (header is not { Width: > 0, Height: > 0 } info)
        {
            return Fail(ImageFault.Damaged, "its header can't be read", out fault, out problem);
        }
        if ((long)info.Width * info.Height > MostPixels)
        {
            return Fail(ImageFault.TooLarge, $"its header claims {info.Width} x {info.Height} pixels, more than {MostPixels}", out fault, out problem);
        }
        if (CutShort(file, format) is { } damage)
        {
            return Fail(ImageFault.Damaged, damage, out fault, out problem);
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or IOException)
        {
            return Fail(ImageFault.Damaged, e.Message, out fault, out problem);
        }
        if (image == null || image.Width != info.Width || image.Height != info.Height || image.Data.Length < image.Width * image.Height * 4)
        {
            return Fail(ImageFault.Damaged, "it does not decode to the size its header gives", out fault, out problem);
        }
        var decoded = new DecodedImage(image.Width, image.Height, image.Data);
        if (format == Format.Jpeg)
        {
            decoded = ExifTurn.Apply(decoded, ExifOrientation.Of(file));
        }
        if (!HasOpaquePixel(decoded.Rgba))
        {
            return Fail(ImageFault.FullyTransparent, "every pixel is transparent", out fault, out problem);
        }
        return decoded;
    }

    private enum Format { Unknown, Png, Jpeg, Bmp, Gif }

    private static Format FormatOf(byte[] f)
    {
        if (f.Length >= 8 && f[0] == 0x89 && f[1] == 'P' && f[2] == 'N' && f[3] == 'G')
        {
            return Format.Png;
        }
        if (f.Length >= 3 && f[0] == 0xFF && f[1] == 0xD8 && f[2] == 0xFF)
        {
            return Format.Jpeg;
        }
        if (f.Length >= 26 && f[0] == 'B' && f[1] == 'M')
        {
            return Format.Bmp;
        }
        return f.Length >= 6 && f[0] == 'G' && f[1] == 'I' && f[2] == 'F' && f[3] == '8' ? Format.Gif : Format.Unknown;
    }

    /// <summary>
    /// Why the file ends early; null when it is whole. The decoder fills a cut JPEG with grey and a cut
    /// BMP with black without a word, so the ends are checked here.
    /// </summary>
    private static string? CutShort(byte[] f, Format format)
    {
        switch (format)
        {
            case Format.Png:
                return PngCheck.Problem(f);
            case Format.Jpeg:
                // The last start of scan is the main picture's (an embedded thumbnail comes before it),
                // and coded data never holds a marker, so its end of image must follow it.
                int scan = LastMarker(f, 0xDA, f.Length - 2);
                return scan < 0 || LastMarker(f, 0xD9, f.Length - 2) < scan ? "the JPEG data ends early" : null;
            case Format.Gif:
                int end = f.Length - 1;
                while (end > 0 && f[end] == 0)
                {
                    end--;
                }
                return f[end] == 0x3B ? null : "the GIF data ends early";
            default:
                return BmpCutShort(f);
        }
    }

    private static int LastMarker(byte[] f, byte marker, int from)
    {
        for (int i = from; i >= 0; i--)
        {
            if (f[i] == 0xFF && f[i + 1] == marker)
            {
                return i;
            }
        }
        return -1;
    }

    private static string? BmpCutShort(byte[] f)
    {
        uint offset = BitConverter.ToUInt32(f, 10);
        int width = BitConverter.ToInt32(f, 18), height = Math.Abs(BitConverter.ToInt32(f, 22));
        int bits = f.Length >= 30 ? BitConverter.ToUInt16(f, 28) : 0;
        uint compression = f.Length >= 34 ? BitConverter.ToUInt32(f, 30) : 0;
        // Only plain rows have a length known in advance; packed ones are left to the decoder.
        if (compression is not (0 or 3) || width <= 0 || bits <= 0)
        {
            return null;
        }
        long stride = ((long)width * bits + 31) / 32 * 4;
        return offset + stride * height > f.Length ? "the BMP data ends early" : null;
    }

    private static bool HasOpaquePixel(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 0)
            {
                return true;
            }
        }
        return false;
    }

    private static DecodedImage? Fail(ImageFault kind, string why, out ImageFault fault, out string problem)
    {
        fault = kind;
        problem = why;
        return null;
    }
}
