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

    private Picture(string name, int width, int height, string? sourcePath, Colour[]? pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        SourcePath = sourcePath;
        this.pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The PNG file behind a loaded picture; null for pictures the game made.</summary>
    public string? SourcePath { get; }

    /// <summary>Grows with every pixel write, so a renderer knows when to upload the picture again.</summary>
    public int Version { get; private set; }

    /// <summary>Set when the file could not be decoded on first use; the picture then reads as transparent.</summary>
    public bool Damaged { get; private set; }

    /// <summary>A new picture of the given size, every pixel transparent black.</summary>
    public static Picture Create(int width, int height, string name = "created")
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        return new Picture(name, width, height, null, new Colour[width * height]);
    }

    /// <summary>
    /// Reads only the PNG header; the pixels wait until they are first read. Returns null with the
    /// reason when the file is missing or is no picture.
    /// </summary>
    public static Picture? Open(string path, out string? error)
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
            return new Picture(Path.GetFileNameWithoutExtension(path), header.Width, header.Height, path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Decodes the whole file now; false when it cannot be read or its size differs from the header.</summary>
    public bool TryLoadPixels(out string? error)
    {
        error = null;
        if (pixels != null)
        {
            return !Damaged;
        }
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(SourcePath!), ColorComponents.RedGreenBlueAlpha);
            if (image.Width != Width || image.Height != Height)
            {
                throw new InvalidOperationException("size differs from its header");
            }
            pixels = FromRgbaTopDown(image.Data, Width, Height);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException
                                      or IndexOutOfRangeException or NullReferenceException)
        {
            error = e.Message;
            Damaged = true;
            pixels = new Colour[Width * Height];
            return false;
        }
    }

    /// <summary>A picture straight from RGBA bytes stored top row first, as PNG files hold them.</summary>
    public static Picture FromRgba(byte[] rgba, int width, int height, string name = "created") =>
        new(name, width, height, null, FromRgbaTopDown(rgba, width, height));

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

    private Colour[] Pixels
    {
        get
        {
            if (pixels == null)
            {
                TryLoadPixels(out _);
            }
            return pixels!;
        }
    }

    /// <summary>The colour of pixel (x, y); transparent outside the picture.</summary>
    public Colour GetPixel(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? Colour.Clear : Pixels[y * Width + x];

    public void SetPixel(int x, int y, Colour c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        Pixels[y * Width + x] = c;
        Version++;
    }

    /// <summary>RGBA bytes, top row first, for uploading to a texture.</summary>
    public byte[] ToRgbaTopDown()
    {
        var px = Pixels;
        var data = new byte[Width * Height * 4];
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
