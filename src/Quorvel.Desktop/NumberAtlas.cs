using System.Globalization;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The numbers 1 to 64 drawn once at start-up, white on clear, so the board can stamp them tinted with
/// dark or light ink in a single batch of quads. They are drawn at several cell sizes, and a tile takes
/// its numbers from the smallest cell at least as large as itself: each is drawn from the font near
/// the size it is seen at, and small tiles get numbers that fill more of them.
/// </summary>
internal sealed class NumberAtlas : IDisposable
{
    public const int Count = 64;
    private const int Columns = 8;

    /// <summary>How one cell size fits its numbers: the ink's height and greatest width, as shares of the cell.</summary>
    private readonly record struct Fit(int Cell, float InkHeight, float InkWidth);

    // Smallest first. The width share leaves a quarter of a tile clear between two wide numbers side by
    // side, so "28 28" never reads as "2828"; the height share grows as tiles shrink, so a 10-pixel
    // tile's number is still as tall as it can be.
    private static readonly Fit[] Fits =
    [
        new(12, 0.64f, 0.74f), new(16, 0.62f, 0.74f), new(24, 0.58f, 0.74f), new(32, 0.56f, 0.74f), new(48, 0.52f, 0.74f), new(64, 0.5f, 0.74f),
    ];

    /// <summary>A wide number is narrowed down to this share of its width before it is made smaller too.</summary>
    private const float MostSqueeze = 0.7f;

    private readonly Texture2D[] textures;

    private NumberAtlas(Texture2D[] textures) => this.textures = textures;

    public static NumberAtlas Build(FontSet fonts)
    {
        var textures = new Texture2D[Fits.Length];
        for (int i = 0; i < Fits.Length; i++)
        {
            textures[i] = BuildLevel(fonts, Fits[i]);
        }
        return new NumberAtlas(textures);
    }

    /// <summary>The texture and the cell size that numbers on tiles of this many pixels are drawn from.</summary>
    public (Texture2D texture, int cell) LevelFor(float tilePixels)
    {
        for (int i = 0; i < Fits.Length - 1; i++)
        {
            if (Fits[i].Cell >= tilePixels)
            {
                return (textures[i], Fits[i].Cell);
            }
        }
        return (textures[^1], Fits[^1].Cell);
    }

    /// <summary>The cell of number n (1 to 64) in an atlas of the given cell size, in texels from the top-left corner.</summary>
    public static Rectangle CellOf(int n, int cell)
    {
        int i = n - 1;
        return new Rectangle(i % Columns * cell, i / Columns * cell, cell, cell);
    }

    private static Texture2D BuildLevel(FontSet fonts, Fit fit)
    {
        int cell = fit.Cell;
        int rows = (Count + Columns - 1) / Columns;
        // Clear texels are white too, so filtering never darkens the edges of light ink.
        var atlas = Raylib.GenImageColor(Columns * cell, rows * cell, new Color(255, 255, 255, 0));
        // Figures stand about 0.73 of the type size tall in this face.
        float typeSize = fit.InkHeight * cell / 0.73f;
        var font = fonts.Pick(isBold: true, typeSize * 2f);
        for (int n = 1; n <= Count; n++)
        {
            // Drawn twice as large as needed and scaled down, so the figure's edges stay smooth.
            var ink = Raylib.ImageTextEx(font, n.ToString(CultureInfo.InvariantCulture), typeSize * 2f, 0f, Color.White);
            Raylib.ImageAlphaCrop(ref ink, 0.02f);
            float height = fit.InkHeight * cell;
            float width = ink.Width * height / ink.Height;
            float widest = fit.InkWidth * cell;
            if (width > widest)
            {
                float squeeze = widest / width;
                if (squeeze < MostSqueeze)
                {
                    height *= squeeze / MostSqueeze;
                }
                width = widest;
            }
            int w = Math.Max(1, (int)MathF.Floor(width)), h = Math.Max(1, (int)MathF.Round(height));
            Raylib.ImageResize(ref ink, w, h);
            var at = CellOf(n, cell);
            var dest = new Rectangle(at.X + MathF.Floor((cell - w) / 2f), at.Y + MathF.Round((cell - h) / 2f), w, h);
            Raylib.ImageDraw(ref atlas, ink, new Rectangle(0, 0, w, h), dest, Color.White);
            Raylib.UnloadImage(ink);
        }
        var texture = Upload(atlas);
        Raylib.UnloadImage(atlas);
        // No mipmaps: a tile is never shown below two thirds of its cell, where plain smoothing still
        // reads well, and a smaller mipmap would blur the figure of a small tile.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// The atlas is white throughout, its numbers in the alpha alone, so it is uploaded as that
    /// coverage, one byte a texel instead of four, and read back as the same white with that alpha;
    /// under a software renderer every texel lies in main memory. Should a texel not be pure white,
    /// the atlas goes up as it is.
    /// </summary>
    private static unsafe Texture2D Upload(Image atlas)
    {
        byte* rgba = (byte*)atlas.Data;
        byte[] coverage = new byte[atlas.Width * atlas.Height];
        for (int i = 0; i < coverage.Length; i++)
        {
            if (rgba[4 * i] != 255 || rgba[4 * i + 1] != 255 || rgba[4 * i + 2] != 255)
            {
                return Raylib.LoadTextureFromImage(atlas);
            }
            coverage[i] = rgba[4 * i + 3];
        }
        return AlphaAtlas.Upload(new AlphaAtlas.Coverage(coverage, atlas.Width, atlas.Height, null));
    }

    public void Dispose()
    {
        foreach (var t in textures)
        {
            Raylib.UnloadTexture(t);
        }
    }
}
