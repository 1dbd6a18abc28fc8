using System.Globalization;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.Formats.Png;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

namespace Quorvel;

/// <summary>
/// Writes a finished board as files a player can keep and share: a pixel-crisp PNG and an animated
/// GIF of its replay. The image library only ever encodes pixels the game made itself; it never reads
/// an image file, so no file from outside reaches its decoders.
/// </summary>
public static class PictureExport
{
    /// <summary>The PNG's long side is at least this, reached by a whole factor so every tile stays a square of pixels.</summary>
    public const int PngLongSide = 1024;

    /// <summary>The animation's long side in pixels.</summary>
    public const int GifLongSide = 512;

    /// <summary>Frames of the animation: five seconds at 12 a second, in hundredths of a second each.</summary>
    public const int GifFrames = 60, GifFrameDelay = 8, GifLastFrameDelay = 200;

    /// <summary>
    /// The player's pictures folder: the XDG pictures directory on Linux, the Pictures folder elsewhere,
    /// and the data folder when neither exists.
    /// </summary>
    public static string PicturesFolder(string dataFolder, Func<string, string?> environment, string home)
    {
        foreach (string? candidate in new[] { XdgPictures(environment, home), Environment.GetFolderPath(Environment.SpecialFolder.MyPictures),
            string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Pictures") })
        {
            if (!string.IsNullOrEmpty(candidate) && Path.IsPathRooted(candidate) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return dataFolder;
    }

    // XDG_PICTURES_DIR as the environment or the user's user-dirs.dirs gives it, "$HOME" expanded.
    private static string? XdgPictures(Func<string, string?> environment, string home)
    {
        string? direct = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(direct))
        {
            return direct.Replace("$HOME", home, StringComparison.Ordinal);
        }
        string? config = environment("XDG_CONFIG_HOME");
        string dirs = Path.Combine(string.IsNullOrEmpty(config) ? Path.Combine(home, ".config") : config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(dirs))
            {
                return null;
            }
            foreach (string line in File.ReadLines(dirs))
            {
                string t = line.Trim();
                if (t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                {
                    return t["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable settings file leaves the other folders to try.
        }
        return null;
    }

    /// <summary>The file name stem of a catalogue picture: its list and position, counted from 1.</summary>
    public static string Stem(int list, int position) =>
        list < 0 || position < 0
            ? "quorvel-picture"
            : string.Create(CultureInfo.InvariantCulture, $"quorvel-{list + 1:00}-{position + 1:000}");

    /// <summary>Creates a new file in a folder, "-2", "-3" … added when the name is taken; an existing file is never opened.</summary>
    public static FileStream CreateNew(string folder, string stem, string extension, out string path)
    {
        for (int n = 1; ; n++)
        {
            path = Path.Combine(folder, stem + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + extension);
            if (File.Exists(path))
            {
                continue;
            }
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && n < 10_000)
            {
                // Taken between the look and the creation: the next name.
            }
        }
    }

    /// <summary>The whole factor that brings a board's long side to at least the PNG's long side.</summary>
    public static int PngScale(int width, int height) => Math.Max(1, (PngLongSide + Math.Max(width, height) - 1) / Math.Max(1, Math.Max(width, height)));

    /// <summary>Writes the finished board, one colour per tile given top row first, as a PNG scaled by a whole factor.</summary>
    public static void WritePng(Stream stream, Rgba32[] tiles, int width, int height) => WritePng(stream, tiles, width, height, PngScale(width, height));

    /// <summary>Writes a board, one colour per tile given top row first, as a PNG of k x k pixels a tile.</summary>
    public static void WritePng(Stream stream, Rgba32[] tiles, int width, int height, int k)
    {
        var pixels = new Rgba32[width * k * height * k];
        for (int y = 0; y < height * k; y++)
        {
            for (int x = 0; x < width * k; x++)
            {
                pixels[y * width * k + x] = tiles[y / k * width + x / k];
            }
        }
        using var image = Image.LoadPixelData<Rgba32>(pixels, width * k, height * k);
        image.SaveAsPng(stream, new PngEncoder { ColorType = PngColorType.RgbWithAlpha });
    }

    /// <summary>The animation's size: the long side at 512, the other in proportion, never below one pixel.</summary>
    public static (int width, int height) GifSize(int width, int height)
    {
        int longSide = Math.Max(1, Math.Max(width, height));
        return (Math.Max(1, width * GifLongSide / longSide), Math.Max(1, height * GifLongSide / longSide));
    }

    /// <summary>
    /// Writes the replay as an animated GIF: the board empty (tiles that need paint white) filling in the
    /// given order of tiles (y * width + x, y counting up), the last frame held. Each frame after the
    /// first holds only the tiles new in it, clear elsewhere, and is laid over the frames before it, so
    /// the file grows with the picture, not with the number of frames.
    /// </summary>
    public static void WriteGif(Stream stream, Rgba32[] tiles, int width, int height, IReadOnlyList<int> order, Rgba32 empty)
    {
        var (gw, gh) = GifSize(width, height);
        var clear = new Rgba32(0, 0, 0, 0);
        var canvas = new Rgba32[gw * gh];
        for (int i = 0; i < tiles.Length; i++)
        {
            PaintTile(canvas, gw, gh, width, height, i % width, i / width, tiles[i].A == 0 ? clear : empty);
        }
        var colours = tiles.Append(empty).Append(clear).Distinct().Select(c => new Color(c)).ToArray();
        using var gif = Image.LoadPixelData<Rgba32>(canvas, gw, gh);
        gif.Metadata.GetGifMetadata().RepeatCount = 0;
        Hold(gif.Frames.RootFrame, GifFrameDelay);
        int drawn = 0;
        for (int f = 1; f <= GifFrames; f++)
        {
            Array.Fill(canvas, clear);
            int due = (int)((long)order.Count * f / GifFrames);
            for (; drawn < due; drawn++)
            {
                int tile = order[drawn];
                int x = tile % width, row = height - 1 - tile / width;
                PaintTile(canvas, gw, gh, width, height, x, row, tiles[row * width + x]);
            }
            using var frame = Image.LoadPixelData<Rgba32>(canvas, gw, gh);
            Hold(gif.Frames.AddFrame(frame.Frames.RootFrame), f == GifFrames ? GifLastFrameDelay : GifFrameDelay);
        }
        gif.SaveAsGif(stream, new GifEncoder
        {
            ColorTableMode = GifColorTableMode.Global,
            Quantizer = new PaletteQuantizer(colours, new QuantizerOptions { Dither = null }),
        });
    }

    // Each frame stays under the next, so a frame's clear pixels show what came before.
    private static void Hold(ImageFrame<Rgba32> frame, int delay)
    {
        var meta = frame.Metadata.GetGifMetadata();
        meta.FrameDelay = delay;
        meta.DisposalMethod = GifDisposalMethod.NotDispose;
    }

    // A tile, counted from the top row, covers the pixels its share of the animation's size gives it.
    private static void PaintTile(Rgba32[] canvas, int gw, int gh, int width, int height, int x, int row, Rgba32 colour)
    {
        int x0 = x * gw / width, x1 = (x + 1) * gw / width, y0 = row * gh / height, y1 = (row + 1) * gh / height;
        for (int py = y0; py < y1; py++)
        {
            canvas.AsSpan(py * gw + x0, x1 - x0).Fill(colour);
        }
    }
}
