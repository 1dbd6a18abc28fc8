using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// A font atlas uploaded with one byte a texel instead of raylib's two, and no taller than its glyphs
/// need. Raylib stores a face's atlas as grey and alpha with the grey always white, and rounds its
/// height up to a power of two; under a software renderer every texel of it lies in main memory.
/// Here the coverage alone is uploaded, read back as white with that alpha, so text draws exactly as
/// before; the height is cut to the least power of two that holds every glyph and its padding, which
/// keeps every texture coordinate a glyph is drawn from the same fraction it was.
/// </summary>
internal static unsafe class AlphaAtlas
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    // Where the window library keeps its pointer to the driver's glTexParameteriv. The pointer itself is
    // read again at every upload: a window closed and opened again in one process may find the driver
    // loaded at another address, and a pointer kept from the first window would jump into freed code.
    private static readonly Lazy<nint> TexParameterivSlot = new(FindTexParameterivSlot);

    /// <summary>
    /// A face's atlas as its coverage alone, one byte a texel, cut to the rows its glyphs use; with the
    /// top-left corner of a block of full coverage that no glyph reads, where there was room for one.
    /// </summary>
    internal sealed record Coverage(byte[] Texels, int Width, int Height, (int X, int Y)? White);

    /// <summary>
    /// The coverage of a grey-and-alpha atlas whose glyphs lie in <paramref name="recs"/>, with its
    /// padding below the lowest; needs no graphics context, so the fonts' bake makes it.
    /// </summary>
    public static Coverage Of(Image atlas, Rectangle* recs, int glyphCount, int padding)
    {
        int width = atlas.Width, height = UsedHeight(atlas.Height, recs, glyphCount, padding);
        byte[] texels = new byte[width * height];
        byte* source = (byte*)atlas.Data;
        for (int i = 0; i < texels.Length; i++)
        {
            texels[i] = source[2 * i + 1];
        }
        var white = WhiteSpot.Find(width, height, recs, glyphCount, padding + 2);
        if (white is var (wx, wy))
        {
            for (int y = wy; y < wy + WhiteSpot.Side; y++)
            {
                Array.Fill(texels, (byte)255, y * width + wx, WhiteSpot.Side);
            }
        }
        return new Coverage(texels, width, height, white);
    }

    /// <summary>The texture of an atlas's coverage, read as white with that alpha; on the window's thread.</summary>
    public static Texture2D Upload(Coverage coverage)
    {
        int width = coverage.Width, height = coverage.Height;
        nint slot = TexParameterivSlot.Value;
        nint swizzle = slot == 0 ? 0 : *(nint*)slot;
        if (swizzle == 0 || Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            // Without channel swizzles a one-channel texture cannot read as white: grey and alpha
            // again, as raylib uploads a face, only cut.
            byte[] greyAlpha = new byte[2 * width * height];
            for (int i = 0; i < coverage.Texels.Length; i++)
            {
                greyAlpha[2 * i] = 255;
                greyAlpha[2 * i + 1] = coverage.Texels[i];
            }
            fixed (byte* p = greyAlpha)
            {
                return Raylib.LoadTextureFromImage(new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
            }
        }
        uint id;
        fixed (byte* p = coverage.Texels)
        {
            id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedGrayscale, 1);
        }
        // Raylib reads a grey texture as (r, r, r, 1); a glyph's coverage is (1, 1, 1, r).
        int* mask = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(id);
        ((delegate* unmanaged<int, int, int*, void>)swizzle)(Texture2D, TextureSwizzleRgba, mask);
        Rlgl.DisableTexture();
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The least power of two, at most the atlas's height, that reaches past every glyph's padding.</summary>
    internal static int UsedHeight(int atlasHeight, Rectangle* recs, int glyphCount, int padding)
    {
        int lowest = 0;
        for (int i = 0; i < glyphCount; i++)
        {
            lowest = Math.Max(lowest, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + padding);
        }
        return Math.Min(atlasHeight, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, lowest)));
    }

    /// <summary>The address of the window library's pointer to the graphics driver's glTexParameteriv; 0 where it does not export it.</summary>
    private static nint FindTexParameterivSlot() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)
            && NativeLibrary.TryGetExport(library, "glad_glTexParameteriv", out nint slot) ? slot : 0;
}
