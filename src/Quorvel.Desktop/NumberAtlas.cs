using System.Numerics;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The numbers 1 to 64 drawn once at start-up into one texture, white on clear, so the board can
/// stamp them tinted with dark or light ink in a single batch of quads.
/// </summary>
internal sealed class NumberAtlas : IDisposable
{
    public const int Count = 64;
    public const int Cell = 64;
    private const int Columns = 8;
    private const int MinFilterParameter = 0x2801;
    private const int LinearMipmapNearest = 0x2701;

    private NumberAtlas(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    public static NumberAtlas Build(Font font)
    {
        int rows = (Count + Columns - 1) / Columns;
        // Clear texels are white too, so filtering never darkens the edges of light ink.
        var image = Raylib.GenImageColor(Columns * Cell, rows * Cell, new Color(255, 255, 255, 0));
        for (int n = 1; n <= Count; n++)
        {
            string text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            float size = Cell * 0.68f;
            var measured = Raylib.MeasureTextEx(font, text, size, 0);
            if (measured.X > Cell * 0.84f)
            {
                size *= Cell * 0.84f / measured.X;
                measured = Raylib.MeasureTextEx(font, text, size, 0);
            }
            var cell = CellOf(n);
            var pos = new Vector2(cell.X + (Cell - measured.X) / 2f, cell.Y + (Cell - measured.Y) / 2f);
            Raylib.ImageDrawTextEx(ref image, font, text, pos, (int)MathF.Round(size), 0, Color.White);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Numbers shrink to a quarter of their cell on small tiles; mipmaps keep them smooth there.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Smoothing within the nearest mipmap level only: blending two levels costs a software renderer dearly on hundreds of numbers.
        Rlgl.TextureParameters(texture.Id, MinFilterParameter, LinearMipmapNearest);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new NumberAtlas(texture);
    }

    /// <summary>The atlas cell of number n (1 to 64), in texels from the top-left corner.</summary>
    public static Rectangle CellOf(int n)
    {
        int i = n - 1;
        return new Rectangle(i % Columns * Cell, i / Columns * Cell, Cell, Cell);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
