using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The help screen's two drawings, how to browse and how to paint, with entry 0 in English and
/// entry 1 in German.
/// </summary>
internal static class HelpPictures
{
    public const int Width = 480;
    public const int Height = 300;

    public static void AddTo(AssetSet set, Fonts fonts)
    {
        HelpCaptions[] entries = [HelpCaptions.English, HelpCaptions.German];
        for (int i = 0; i < entries.Length; i++)
        {
            set.Add($"help/browse_{i}.png", Browse(fonts, entries[i]));
            set.Add($"help/paint_{i}.png", Paint(fonts, entries[i]));
        }
    }

    public static SKBitmap Browse(Fonts fonts, HelpCaptions words)
    {
        var bitmap = Art.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Theme.Ground);

        // The page of pictures, with the edges of the neighbouring pages showing at both sides.
        var page = new SKRect(12, 12, 330, 288);
        HelpDrawing.Panel(canvas, page);
        const float slotW = 80, slotH = 64, gap = 10, top = 24, pageGap = 3;
        float left = page.MidX - (3 * slotW + 2 * gap) / 2;
        canvas.Save();
        var inside = page;
        inside.Inflate(-1.5f, -1.5f);
        canvas.ClipRoundRect(new SKRoundRect(inside, 10.5f), antialias: true);
        for (int row = 0; row < 3; row++)
            for (int col = -1; col <= 3; col++)
            {
                // The neighbouring pages sit a little further off, so only their edges show.
                float x = left + col * (slotW + gap) + (col < 0 ? -pageGap : col > 2 ? pageGap : 0);
                var slot = new SKRect(x, top + row * (slotH + gap), x + slotW, top + row * (slotH + gap) + slotH);
                Art.RoundRect(canvas, slot, 7, Theme.Slot);
                var art = slot;
                art.Inflate(-6, -4);
                PixelArt.Draw(canvas, row * 3 + col + 9, art);
            }
        canvas.Restore();

        // The chosen picture: an accent frame with the stars that circle it.
        var chosen = new SKRect(left + slotW + gap, top, left + 2 * slotW + gap, top + slotH);
        chosen.Inflate(2.5f, 2.5f);
        using (var frame = Art.Stroke(Theme.Accent, 3.5f))
            canvas.DrawRoundRect(chosen, 9, 9, frame);
        HelpDrawing.SmallStar(canvas, chosen.Left + 2, chosen.Bottom - 2, 7);
        HelpDrawing.SmallStar(canvas, chosen.Right - 2, chosen.Top + 2, 7);

        // The swipe that turns the page.
        float arrowY = top + 3 * slotH + 2 * gap + 16, pointerX = page.Right - 62;
        HelpDrawing.SwipeArrow(canvas, pointerX - 4, page.Left + 60, arrowY);
        HelpDrawing.Pointer(canvas, pointerX, arrowY - 4);
        float captionLeft = page.Left + 12, captionRight = pointerX - 6;
        Art.Text(canvas, words.Swipe, (captionLeft + captionRight) / 2, page.Bottom - 10, fonts.Regular, 15,
            Theme.Ink, SKTextAlign.Center, captionRight - captionLeft);

        // The filters and the selection at the side.
        var side = new SKRect(340, 12, 468, 288);
        HelpDrawing.Panel(canvas, side);
        Art.Text(canvas, words.Filters, side.MidX, side.Top + 22, fonts.Regular, 13, Theme.Ink,
            SKTextAlign.Center, side.Width - 14);
        for (int i = 0; i < 4; i++)
        {
            float x = side.Left + 8 + (i % 2) * 58, y = side.Top + 32 + (i / 2) * 30;
            var chip = new SKRect(x, y, x + 54, y + 25);
            bool on = i == 1;
            Art.RoundRect(canvas, chip, 7, on ? Theme.ChosenPlate : Theme.White, on ? Theme.ChosenPlateEdge : Theme.PanelEdge);
            Art.Text(canvas, words.FilterChips[i], chip.MidX, chip.MidY + 4, fonts.Bold, 10.5f,
                on ? Theme.White : Theme.Ink, SKTextAlign.Center, chip.Width - 8);
        }

        var preview = new SKRect(side.MidX - 38, side.Top + 104, side.MidX + 38, side.Top + 180);
        Art.RoundRect(canvas, preview, 8, Theme.Slot, Theme.PanelEdge);
        var previewArt = preview;
        previewArt.Inflate(-8, -8);
        PixelArt.Draw(canvas, 1, previewArt);

        Art.Text(canvas, words.TapPicture, side.MidX, side.Top + 202, fonts.Regular, 13, Theme.Ink,
            SKTextAlign.Center, side.Width - 14);
        var start = new SKRect(side.Left + 10, side.Top + 214, side.Right - 10, side.Top + 250);
        Art.RoundRect(canvas, start, 10, Theme.Accent, Theme.AccentEdge, 2f);
        Art.Text(canvas, words.Start, start.MidX, start.MidY + 6, fonts.Bold, 17, Theme.White,
            SKTextAlign.Center, start.Width - 16);
        HelpDrawing.Tap(canvas, start.Right - 15, start.MidY + 5);
        HelpDrawing.Pointer(canvas, start.Right - 15, start.MidY + 5);
        return bitmap;
    }

    // The board of the painting drawing: a small landscape, one letter per tile, top row first.
    private static readonly string[] Board =
    [
        "sssssssyys",
        "ssddsssyys",
        "sddddsssss",
        "sddddsssss",
        "ssbbssssss",
        "ggbbgggggg",
        "gggggggggg",
    ];

    private static readonly (char Tile, SKColor Colour)[] BoardPalette =
    [
        ('s', new SKColor(0x7F, 0xB8, 0xEA)),
        ('y', new SKColor(0xF2, 0xC2, 0x30)),
        ('g', new SKColor(0x6C, 0xB8, 0x5C)),
        ('d', new SKColor(0x2F, 0x7A, 0x3E)),
        ('b', new SKColor(0x5A, 0x36, 0x1E)),
    ];

    private static int IndexOf(char tile) => Array.FindIndex(BoardPalette, p => p.Tile == tile);

    // The left part is already painted, and so are the sun and the tile under the pointer; the
    // unpainted tiles of the chosen colour are lit so the player sees where to tap.
    private static bool IsPainted(int x, int y, (int X, int Y) tapped) =>
        x + y / 3 < 5 || (x, y) == tapped || Board[y][x] == 'y';

    private static bool IsColourDone(int index, (int X, int Y) tapped)
    {
        for (int y = 0; y < Board.Length; y++)
            for (int x = 0; x < Board[y].Length; x++)
                if (IndexOf(Board[y][x]) == index && !IsPainted(x, y, tapped))
                    return false;
        return true;
    }

    public static SKBitmap Paint(Fonts fonts, HelpCaptions words)
    {
        var bitmap = Art.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Theme.Ground);

        const float tile = 24;
        const int active = 2;
        var origin = new SKPoint(20, 16);
        var tapped = (X: 6, Y: 5);
        using var tileFont = Art.Font(fonts.Bold, 12);
        using var tilePaint = new SKPaint { IsAntialias = false };
        using var numberPaint = Art.Fill(Theme.Ink);
        for (int y = 0; y < Board.Length; y++)
            for (int x = 0; x < Board[y].Length; x++)
            {
                int index = IndexOf(Board[y][x]);
                var rect = new SKRect(origin.X + x * tile, origin.Y + y * tile,
                    origin.X + (x + 1) * tile, origin.Y + (y + 1) * tile);
                bool painted = IsPainted(x, y, tapped);
                tilePaint.Color = painted ? BoardPalette[index].Colour
                    : index == active ? new SKColor(0xD2, 0xE2, 0xF8) : new SKColor(0xE8, 0xEB, 0xF0);
                canvas.DrawRect(rect, tilePaint);
                if (!painted)
                    canvas.DrawText((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                        rect.MidX, rect.MidY + 4.3f, SKTextAlign.Center, tileFont, numberPaint);
            }
        using (var grid = Art.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x90), 1f, SKStrokeCap.Butt))
        {
            grid.IsAntialias = false;
            for (int x = 1; x < Board[0].Length; x++)
                canvas.DrawLine(origin.X + x * tile, origin.Y, origin.X + x * tile, origin.Y + Board.Length * tile, grid);
            for (int y = 1; y < Board.Length; y++)
                canvas.DrawLine(origin.X, origin.Y + y * tile, origin.X + Board[0].Length * tile, origin.Y + y * tile, grid);
        }
        var boardRect = new SKRect(origin.X, origin.Y, origin.X + Board[0].Length * tile, origin.Y + Board.Length * tile);
        using (var edge = Art.Stroke(Theme.PanelEdge, 1.5f, SKStrokeCap.Butt))
            canvas.DrawRect(boardRect, edge);

        float tapX = origin.X + (tapped.X + 0.5f) * tile, tapY = origin.Y + (tapped.Y + 0.5f) * tile;
        HelpDrawing.Tap(canvas, tapX, tapY);
        HelpDrawing.Pointer(canvas, tapX, tapY);
        HelpDrawing.Badge(canvas, tapX + 30, tapY - 16, "2", fonts.Bold);

        // The palette strip: the swatch of the chosen colour over a column of colour buttons.
        var strip = new SKRect(384, 12, 468, 288);
        HelpDrawing.Panel(canvas, strip);
        var swatch = new SKRect(strip.MidX - 26, strip.Top + 12, strip.MidX + 26, strip.Top + 64);
        HelpDrawing.ColourButton(canvas, swatch, BoardPalette[active].Colour, active + 1, fonts.Bold, false, false);
        using (var rule = Art.Stroke(Theme.PanelEdge, 1f, SKStrokeCap.Butt))
            canvas.DrawLine(strip.Left + 10, strip.Top + 74, strip.Right - 10, strip.Top + 74, rule);
        for (int i = 0; i < BoardPalette.Length; i++)
        {
            float y = strip.Top + 86 + i * 39;
            var button = new SKRect(strip.MidX - 16, y, strip.MidX + 16, y + 32);
            HelpDrawing.ColourButton(canvas, button, BoardPalette[i].Colour, i + 1, fonts.Bold,
                selected: i == active, done: IsColourDone(i, tapped));
        }
        HelpDrawing.Badge(canvas, strip.Left - 4, strip.Top + 102 + active * 39, "1", fonts.Bold);

        // The captions, each tied to the drawing by its badge.
        var notes = new SKRect(20, 200, 372, 288);
        HelpDrawing.Panel(canvas, notes);
        float textLeft = notes.Left + 34, maxText = notes.Right - textLeft - 10;
        HelpDrawing.Badge(canvas, notes.Left + 18, notes.Top + 18, "1", fonts.Bold);
        Art.Text(canvas, words.PickColour, textLeft, notes.Top + 23, fonts.Regular, 15, Theme.Ink, maxWidth: maxText);
        HelpDrawing.Badge(canvas, notes.Left + 18, notes.Top + 45, "2", fonts.Bold);
        Art.Text(canvas, words.TapTiles, textLeft, notes.Top + 50, fonts.Regular, 15, Theme.Ink, maxWidth: maxText);
        HelpDrawing.MoveSign(canvas, notes.Left + 18, notes.Top + 71);
        Art.Text(canvas, words.MoveAndZoom, textLeft, notes.Top + 76, fonts.Regular, 15, Theme.Ink, maxWidth: maxText);
        return bitmap;
    }
}
