using StbImageSharp;

namespace Quorvel.Platform;

/// <summary>
/// A picture whose pixels the game reads and writes. Pixel (0, 0) is the lower-left pixel, so picture
/// pixel (x, y) and tile (x, y) share a corner and directions. Pictures from PNG files know their
/// size at once and read their pixels on first use.
/// </summary>
public sealed class Picture
{
    private Colour[]? pixels;

    // A listed picture keeps its folder and file name apart and joins them only when the path is
    // first asked for: a large catalogue would otherwise make a path for every picture at start-up.
    private readonly string? folder;
    private string? sourcePath;

    private Picture(string name, int width, int height, string? sourcePath, Colour[]? pixels, string? folder = null)
    {
        Name = name;
        Width = width;
        Height = height;
        this.sourcePath = sourcePath;
        this.folder = folder;
        this.pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The PNG file behind a loaded picture; null for pictures the game made.</summary>
    public string? SourcePath => sourcePath ??= folder == null ? null : Path.Combine(folder, Name + ".png");

    /// <summary>Grows with every pixel write, so a renderer knows when to upload the picture again.</summary>
    public int Version { get; private set; }

    /// <summary>Why the picture's pixels can't be had (a damaged file, one too large to decode); null while they can.</summary>
    public string? Problem { get; private set; }

    /// <summary>Set when the file could not be decoded; the picture then reads as transparent.</summary>
    public bool Damaged => Problem != null;

    /// <summary>The longest side a file may have to be decoded at all; a larger one is refused on its header.</summary>
    public int MaxDecodeSide { get; private init; } = int.MaxValue;

    /// <summary>Marks a picture that stands in for a file that can't be read, so nothing takes it for the real one.</summary>
    public void MarkUnreadable(string why) => Problem ??= why;

    /// <summary>A new picture of the given size, every pixel transparent black.</summary>
    public static Picture Create(int width, int height, string name = "created")
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        return new Picture(name, width, height, null, new Colour[width * height]);
    }

    /// <summary>
    /// Reads only the PNG header; the pixels wait until they are first read. Returns null with the
    /// reason when the file is missing or is no picture. A file whose header claims a side longer than
    /// <paramref name="maxDecodeSide"/> keeps its size but is never decoded.
    /// </summary>
    public static Picture? Open(string path, out string? error, int maxDecodeSide = int.MaxValue)
    {
        error = null;
        try
        {
            using var stream = File.OpenRead(path);
            var info = ImageInfo.FromStream(stream);
            if (info is not { Width: > 0, Height: > 0 } header)
            {
                error = "not a picture file";
                return null;
            }
            return new Picture(Path.GetFileNameWithoutExtension(path), header.Width, header.Height, path, null)
            {
                MaxDecodeSide = maxDecodeSide,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// A picture whose size a catalogue index already lists: the file is not opened until its pixels are
    /// needed, and a file that turns out to have another size is refused then as damaged.
    /// </summary>
    public static Picture Listed(string path, int width, int height, int maxDecodeSide = int.MaxValue) =>
        new(Path.GetFileNameWithoutExtension(path), Math.Max(0, width), Math.Max(0, height), path, null)
        {
            MaxDecodeSide = maxDecodeSide,
            SizeListed = true,
        };

    /// <summary>A listed picture whose file is NAME.png in the folder; its path is made when first needed.</summary>
    public static Picture Listed(string folder, string name, int width, int height, int maxDecodeSide = int.MaxValue) =>
        new(name, Math.Max(0, width), Math.Max(0, height), null, null, folder)
        {
            MaxDecodeSide = maxDecodeSide,
            SizeListed = true,
        };

    /// <summary>True when the size came from a catalogue index rather than from the file's header.</summary>
    public bool SizeListed { get; private init; }

    private string SizeMismatch => SizeListed ? "size differs from the catalogue's index" : "size differs from its header";

    /// <summary>
    /// Decodes the whole file now; false when it is too large, can't be read, is not a whole PNG file,
    /// or its size differs from the header. A failed picture keeps no pixels and reads as transparent.
    /// </summary>
    public bool TryLoadPixels(out string? error)
    {
        error = Problem;
        if (pixels != null || Problem != null)
        {
            return Problem == null;
        }
        try
        {
            if (Width > MaxDecodeSide || Height > MaxDecodeSide)
            {
                throw new InvalidOperationException("larger than " + MaxDecodeSide + " pixels a side");
            }
            byte[] file = File.ReadAllBytes(SourcePath!);
            if (PngCheck.Problem(file) is { } damage)
            {
                throw new InvalidOperationException(damage);
            }
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            if (image.Width != Width || image.Height != Height)
            {
                throw new InvalidOperationException(SizeMismatch);
            }
            pixels = FromRgbaTopDown(image.Data, Width, Height);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException
                                      or IndexOutOfRangeException or NullReferenceException)
        {
            error = e.Message;
            Problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// True when the file is within the size limit and its PNG chunks are whole, checked once; a damaged
    /// file is marked so that no decoder, ours or the window's, ever reads it.
    /// </summary>
    public bool FileIsWhole()
    {
        if (fileChecked || SourcePath == null || Problem != null)
        {
            return Problem == null;
        }
        fileChecked = true;
        try
        {
            if (Width > MaxDecodeSide || Height > MaxDecodeSide)
            {
                Problem = "larger than " + MaxDecodeSide + " pixels a side";
            }
            else if (File.ReadAllBytes(SourcePath) is var file && PngCheck.Problem(file) is { } damage)
            {
                Problem = damage;
            }
            else if (SizeListed && !HeaderSays(file, Width, Height))
            {
                // The window decodes the file itself, so a listed size is checked before it ever can.
                Problem = SizeMismatch;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = e.Message;
        }
        return Problem == null;
    }

    private bool fileChecked;

    private static bool HeaderSays(byte[] file, int width, int height)
    {
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            return ImageInfo.FromStream(stream) is { } header && header.Width == width && header.Height == height;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    private static Colour[] FromRgbaTopDown(byte[] data, int width, int height)
    {
        // Picture rows are stored top-down in PNG files; the board counts y upward from the bottom row.
        var result = new Colour[width * height];
        for (int row = 0; row < height; row++)
        {
            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                int i = (row * width + x) * 4;
                result[y * width + x] = new Colour(data[i] / 255f, data[i + 1] / 255f, data[i + 2] / 255f, data[i + 3] / 255f);
            }
        }
        return result;
    }

    // A picture whose file failed holds no pixel array at all: a refused 8 000 x 8 000 file must not
    // cost a gigabyte of transparent pixels.
    private Colour[]? Pixels
    {
        get
        {
            if (pixels == null && Problem == null)
            {
                TryLoadPixels(out _);
            }
            return pixels;
        }
    }

    /// <summary>The colour of pixel (x, y); transparent outside the picture and for a picture whose file failed.</summary>
    public Colour GetPixel(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height || Pixels is not { } px ? Colour.Clear : px[y * Width + x];

    public void SetPixel(int x, int y, Colour c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        if (Pixels == null)
        {
            // A made picture over a failed file: it gets pixels of its own from now on.
            pixels = new Colour[Width * Height];
        }
        pixels![y * Width + x] = c;
        Version++;
    }

    /// <summary>Every pixel at once, pixel (x, y) at y * Width + x; empty for a picture without pixels.</summary>
    internal ReadOnlySpan<Colour> AllPixels => Pixels is { } px ? px : default;

    /// <summary>Every pixel at once for writing all of them; it counts as one write of each pixel.</summary>
    internal Span<Colour> RewriteAllPixels()
    {
        if (Pixels == null)
        {
            pixels = new Colour[Width * Height];
        }
        Version += pixels!.Length;
        return pixels;
    }

    /// <summary>RGBA bytes, top row first, for uploading to a texture.</summary>
    public byte[] ToRgbaTopDown()
    {
        var data = new byte[Width * Height * 4];
        if (Pixels is not { } px)
        {
            return data;
        }
        for (int y = 0; y < Height; y++)
        {
            int row = Height - 1 - y;
            for (int x = 0; x < Width; x++)
            {
                var c = px[y * Width + x];
                int i = (row * Width + x) * 4;
                data[i] = Colour.ToByte(c.r);
                data[i + 1] = Colour.ToByte(c.g);
                data[i + 2] = Colour.ToByte(c.b);
                data[i + 3] = Colour.ToByte(c.a);
            }
        }
        return data;
    }
}
