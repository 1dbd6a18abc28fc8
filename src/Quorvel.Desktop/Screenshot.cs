using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>What the window showed in one frame: RGBA pixels, top row first.</summary>
internal sealed class Screenshot
{
    public Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }

    /// <summary>The pixel at x from the left and y from the top, as a person reads the window.</summary>
    public Color At(int x, int y) => Pixels[y * Width + x];

    public unsafe void SavePng(string path)
    {
        fixed (Color* p = Pixels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ExportImage(image, path);
        }
    }

    /// <summary>Reads the frame being drawn; call before it is shown.</summary>
    public static unsafe Screenshot FromScreen()
    {
        // Raylib holds shapes back in a batch until a texture changes or the frame ends; what is
        // still held would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Color[image.Width * image.Height];
            new ReadOnlySpan<Color>(image.Data, pixels.Length).CopyTo(pixels);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
