using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The game's own icon, for the window, the desktop's menu and the package: a small board on a
/// dark frame, sky, sun and hill painted in, and one tile still waiting with its number. The numbers
/// count colours as the game does, most tiles first: sky 1, hill 2, sun 3 on the large board.
/// Each size is drawn on its own pixel grid, so the tile edges stay sharp at 16 pixels too.
/// </summary>
internal static class GameIcon
{
    /// <summary>The sizes desktops ask for, from a panel's 16 pixels to a software centre's 512.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    private static readonly SKColor Sky = Theme.Accent;
    private static readonly SKColor Sun = Theme.Done;
    private static readonly SKColor Hill = new(0x4C, 0xA6, 0x5A);

    public static void AddTo(AssetSet set, Fonts fonts)
    {
        foreach (int size in Sizes)
            set.Add($"game_icon/{size}.png", Draw(size, fonts));
    }

    public static SKBitmap Draw(int size, Fonts fonts)
    {
        // Below 48 pixels three rows of tiles blur into stripes; two rows still read as a board.
        bool small = size < 48;
        int n = small ? 2 : 3;
        SKColor?[] tiles = small
            ? [Sky, Sun, Hill, null]
            : [Sky, Sky, Sun, Sky, Sky, null, Hill, Hill, Hill];

        var bitmap = Art.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);

        int margin = Math.Max(1, (int)Math.Round(size * 0.04));
        var frame = new SKRect(margin, margin, size - margin, size - margin);
        Art.RoundRect(canvas, frame, size * 0.16f, Theme.Ink);

        // Whole-pixel tiles and gaps; what does not divide evenly goes to the frame's border.
        int gap = Math.Max(1, (int)Math.Round(size * (small ? 0.05 : 0.035)));
        int border = Math.Max(1, (int)Math.Round(size * 0.07));
        int inner = (int)frame.Width - 2 * border;
        int tile = (inner - (n - 1) * gap) / n;
        int start = margin + border + (inner - (n * tile + (n - 1) * gap)) / 2;
        float corner = Math.Max(0.5f, tile * 0.12f);

        for (int i = 0; i < n * n; i++)
        {
            var rect = SKRect.Create(start + i % n * (tile + gap), start + i / n * (tile + gap), tile, tile);
            Art.RoundRect(canvas, rect, corner, tiles[i] ?? Theme.White);
            if (tiles[i] is null)
                Number(canvas, fonts, rect, small ? "1" : "3");
        }
        return bitmap;
    }

    /// <summary>The waiting tile's number, centred on its glyph rather than on the font's line.</summary>
    private static void Number(SKCanvas canvas, Fonts fonts, SKRect tile, string text)
    {
        using var font = Art.Font(fonts.Bold, tile.Height * 0.78f);
        font.MeasureText(text, out var bounds);
        using var ink = Art.Fill(Theme.Ink);
        canvas.DrawText(text, tile.MidX - bounds.MidX, tile.MidY - bounds.MidY, SKTextAlign.Left, font, ink);
    }
}
