/*
 * Runs ImageSharp's Wu or Octree quantiser, or ImageMagick's, on a picture's RGBA bytes. Each
 * method loads the pixels first, times only the quantising, then copies the result into plain
 * arrays. It returns the milliseconds with a function from a top-down pixel index to its reduced
 * colour, the same shape as GameReduction.Reduce, so QuantiserRun can treat them alike.
 */
using System.Diagnostics;
using ImageMagick;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

namespace Quorvel.Bench.Quantisers;

/// <summary>
/// Library quantisers on the same pixels, without dithering: each timed from its palette search to
/// the reduced pixels, the picture already in the library's own form.
/// </summary>
internal static class LibraryQuantisers
{
    public static (double Ms, Func<int, (int R, int G, int B)> Colour) ImageSharp(ReducedPicture source, int depth, bool wu)
    {
        using var image = Image.LoadPixelData<Rgba32>(source.Rgba, source.Width, source.Height);
        var options = new QuantizerOptions { MaxColors = depth, Dither = null };
        IQuantizer quantizer = wu ? new WuQuantizer(options) : new OctreeQuantizer(options);
        long start = Stopwatch.GetTimestamp();
        // Creating the frame quantiser counts towards the time, along with the palette search and
        // the mapping of pixels.
        using var frameQuantizer = quantizer.CreatePixelSpecificQuantizer<Rgba32>(Configuration.Default);
        using var indexed = frameQuantizer.BuildPaletteAndQuantizeFrame(image.Frames.RootFrame, image.Bounds());
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The palette and indices are copied because the indexed frame is disposed on return,
        // while the returned function is called afterwards.
        var palette = indexed.Palette.ToArray();
        var indices = new byte[source.Width * source.Height];
        for (int y = 0; y < source.Height; y++)
        {
            // Rows are copied one by one into one block, so pixel (x, y) lies at y * Width + x.
            indexed.DangerousGetRowSpan(y).CopyTo(indices.AsSpan(y * source.Width, source.Width));
        }
        return (ms, i => (palette[indices[i]].R, palette[indices[i]].G, palette[indices[i]].B));
    }

    public static (double Ms, Func<int, (int R, int G, int B)> Colour) Magick(ReducedPicture source, int depth)
    {
        using var image = new MagickImage(source.Rgba, new PixelReadSettings((uint)source.Width, (uint)source.Height, StorageType.Char, PixelMapping.RGBA));
        var settings = new QuantizeSettings { Colors = (uint)depth, DitherMethod = DitherMethod.No };
        long start = Stopwatch.GetTimestamp();
        // Quantize changes the image in place, so the reduced pixels are read back from the same
        // image, after the clock has stopped.
        image.Quantize(settings);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        using var pixels = image.GetPixels();
        var rgba = pixels.ToByteArray(PixelMapping.RGBA) ?? [];
        return (ms, i => (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]));
    }
}
