/*
 * Checks how ImageFile.Decode sorts its input into pictures and faults, mostly with image bytes
 * built in memory. Png, JpegWithOrientation and Bmp assemble files, BadFile picks or cuts one to
 * match a label, and the tests pass the bytes to Decode and examine the returned image and fault.
 * BadFiles and BadFile are tied together only by their label strings, so a label changed in one
 * has to change in the other. The folder test alone uses the path form of Decode and a temporary
 * directory.
 */
using System.Buffers.Binary;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;
using SkiaSharp;

namespace Quorvel.Tests.OwnPictures;

public class ImageFileTests
{
    private static byte[] Png(int w, int h, Func<int, int, (byte r, byte g, byte b, byte a)> pixel)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                // Rows are joined without padding: in a picture 3 wide, pixel (2, 1) starts at (1
                // * 3 + 2) * 4 = 20, the offset the round-trip test slices at.
                int i = (y * w + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
            }
        }
        var stream = new MemoryStream();
        PngWriter.Write(stream, rgba, w, h);
        return stream.ToArray();
    }

    /// <summary>A JPEG whose left half is red and right half blue, stored 4 x 2, with an EXIF orientation tag.</summary>
    internal static byte[] JpegWithOrientation(int orientation)
    {
        // The stored pixels are 40 x 20, so a quarter turn must come back as 20 x 40.
        using var bitmap = new SKBitmap(40, 20);
        for (int y = 0; y < 20; y++)
        {
            for (int x = 0; x < 40; x++)
            {
                bitmap.SetPixel(x, y, x < 20 ? SKColors.Red : SKColors.Blue);
            }
        }
        // JPEG is lossy, so red and blue return only approximately; the orientation test therefore
        // compares channels with 128.
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95);
        byte[] jpeg = data.ToArray();
        // Big-endian TIFF with one entry: orientation, a SHORT.
        var tiff = new byte[8 + 2 + 12 + 4];
        "MM\0*"u8.CopyTo(tiff);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(4), 8);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(10), 0x0112);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(12), 3);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(14), 1);
        // A SHORT fills the first two bytes of the entry's four-byte value field. The bytes left
        // zero at the end mean that no further directory follows.
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(18), (ushort)orientation);
        byte[] app1 = [.. "Exif\0\0"u8, .. tiff];
        var segment = new byte[4 + app1.Length];
        segment[0] = 0xFF;
        segment[1] = 0xE1;
        // The segment length counts its own two bytes but not the marker: 26 bytes of TIFF and 6
        // of Exif prefix make 32, so 34 is written.
        BinaryPrimitives.WriteUInt16BigEndian(segment.AsSpan(2), (ushort)(app1.Length + 2));
        app1.CopyTo(segment, 4);
        // The segment goes directly after the two-byte start marker, ahead of everything the
        // encoder wrote.
        return [.. jpeg[..2], .. segment, .. jpeg[2..]];
    }

    private static byte[] Bmp(int w, int h, bool cut)
    {
        // BMP rows are padded to a multiple of four bytes: a width of 3 needs 9 bytes and takes
        // 12, a width of 8 takes exactly 24.
        int stride = (w * 3 + 3) / 4 * 4;
        var file = new byte[54 + stride * h];
        file[0] = (byte)'B';
        file[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(2), file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(18), w);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(22), h);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(28), 24);
        file.AsSpan(54).Fill(200);
        // The header still declares the full size after the cut. For 8 x 8 the file drops from 246
        // to 123 bytes, leaving 69 of the 192 pixel bytes.
        return cut ? file[..(file.Length / 2)] : file;
    }

    public static TheoryData<string, ImageFault> BadFiles()
    {
        return new()
        {
            { "text", ImageFault.NotAnImage },
            { "empty", ImageFault.NotAnImage },
            { "jpeg cut short", ImageFault.Damaged },
            { "png cut short", ImageFault.Damaged },
            { "bmp cut short", ImageFault.Damaged },
            { "gif without its end", ImageFault.Damaged },
            { "fully transparent", ImageFault.FullyTransparent },
            { "header of 8000 x 6000", ImageFault.TooLarge },
        };
    }

    /// <summary>
    /// The oversized header is the default arm, so a mistyped label would land there too.
    /// </summary>
    private static byte[] BadFile(string which) => which switch
    {
        "text" => "hello, this is a letter"u8.ToArray(),
        "empty" => [],
        "jpeg cut short" => JpegWithOrientation(1)[..400],
        "png cut short" => Png(8, 8, (x, y) => (1, 2, 3, 255))[..50],
        "bmp cut short" => Bmp(8, 8, cut: true),
        "gif without its end" => [.. "GIF89a"u8, 1, 0, 1, 0, 0, 0, 0, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2],
        "fully transparent" => Png(4, 4, (x, y) => (200, 10, 10, 0)),
        _ => TestPng.HeaderClaiming(8000, 6000),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_own_fault_and_decodes_nothing(string which, ImageFault expected)
    {
        var image = ImageFile.Decode(BadFile(which), out var fault, out string problem);

        Assert.Null(image);
        Assert.Equal(expected, fault);
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_folder_and_a_missing_path_are_refused_as_what_they_are()
    {
        string folder = Directory.CreateTempSubdirectory("quorvel-import-").FullName;
        try
        {
            Assert.Null(ImageFile.Decode(folder, out var asFolder, out _));
            Assert.Equal(ImageFault.Folder, asFolder);
            Assert.Null(ImageFile.Decode(Path.Combine(folder, "gone.png"), out var missing, out _));
            Assert.Equal(ImageFault.Unreadable, missing);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Orientation 3 is a half turn, which brings blue to the left. 6 turns the red left edge to
    /// the top, and 8 turns the blue right edge there.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 20, true)]
    [InlineData(3, 40, 20, false)]
    [InlineData(6, 20, 40, true)]
    [InlineData(8, 20, 40, false)]
    public void A_photo_is_turned_the_way_its_camera_says(int orientation, int width, int height, bool redFirst)
    {
        var image = ImageFile.Decode(JpegWithOrientation(orientation), out var fault, out _)!;

        Assert.Equal(ImageFault.None, fault);
        Assert.Equal((width, height), (image.Width, image.Height));
        // The top-left pixel: red while the photo's left (or, turned, its top) half is red.
        bool red = image.Rgba[0] > 128 && image.Rgba[2] < 128;
        Assert.Equal(redFirst, red);
    }

    [Fact]
    public void A_png_the_game_writes_reads_back_pixel_for_pixel()
    {
        // The first column is clear but still carries blue 7, so a decoder that premultiplied by
        // alpha would lose it and fail the comparison.
        byte[] file = Png(3, 2, (x, y) => ((byte)(x * 80), (byte)(y * 90), 7, (byte)(x == 0 ? 0 : 255)));

        var image = ImageFile.Decode(file, out var fault, out _)!;

        Assert.Equal(ImageFault.None, fault);
        Assert.Null(PngCheck.Problem(file));
        Assert.Equal([0, 0, 7, 0, 80, 0, 7, 255, 160, 0, 7, 255], image.Rgba[..12]);
        Assert.Equal([160, 90, 7, 255], image.Rgba[20..24]);
    }
}
