using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The icons of the painting screen's small buttons: centre the picture, zoom out to the whole
/// picture, find the next tile to paint, the three views (painted, numbers only, the finished
/// picture) and the settings. Each is drawn bold
/// on a transparent ground so it reads at the forty-odd pixels a button gives it.
/// </summary>
internal static class IconPictures
{
    public const int Size = 64;

    private static readonly SKColor Sky = new(0xA9, 0xCF, 0xEE);
    private static readonly SKColor Hill = new(0x4C, 0xA6, 0x5A);
    private static readonly SKColor FarHill = new(0x2F, 0x6E, 0x3C);
    private static readonly SKColor Red = new(0xD9, 0x4A, 0x4A);
    private static readonly SKColor Frame = new(0x8A, 0x5A, 0x34);

    public static void AddTo(AssetSet set, Fonts fonts)
    {
        set.Add("icons/centre.png", Centre());
        set.Add("icons/zoom_out.png", ZoomOut());
        set.Add("icons/find.png", Find());
        set.Add("find_ring.png", FindRing());
        set.Add("icons/view_painted.png", Painted(fonts));
        set.Add("icons/view_numbers.png", Numbers(fonts));
        set.Add("icons/view_picture.png", FinishedPicture());
        set.Add("icons/settings.png", Gear());
    }

    /// <summary>A target: a ring with four ticks reaching out and a dot in the middle.</summary>
    public static SKBitmap Centre()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float c = Size / 2f;
        using (var ring = Art.Stroke(Theme.Ink, 5f))
        {
            canvas.DrawCircle(c, c, 17f, ring);
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                canvas.DrawLine(c + dx * 11f, c + dy * 11f, c + dx * 28f, c + dy * 28f, ring);
        }
        using (var dot = Art.Fill(Theme.Accent))
            canvas.DrawCircle(c, c, 6f, dot);
        return bitmap;
    }

    /// <summary>A magnifying glass with a minus in its lens.</summary>
    public static SKBitmap ZoomOut()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float cx = 26f, cy = 26f, r = 18f;
        using (var lens = Art.Fill(Theme.White))
            canvas.DrawCircle(cx, cy, r, lens);
        using (var handle = Art.Stroke(Theme.Ink, 10f))
            canvas.DrawLine(cx + r * 0.78f, cy + r * 0.78f, 56f, 56f, handle);
        using (var rim = Art.Stroke(Theme.Ink, 5.5f))
            canvas.DrawCircle(cx, cy, r, rim);
        using (var minus = Art.Stroke(Theme.Accent, 6f))
            canvas.DrawLine(cx - 9f, cy, cx + 9f, cy, minus);
        return bitmap;
    }

    /// <summary>
    /// A magnifying glass over a little grid of white tiles, one of them still waiting in the accent
    /// colour: look for the tile that is left. The grid tells it apart from the zoom-out glass.
    /// </summary>
    public static SKBitmap Find()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float cx = 26f, cy = 26f, r = 19f;
        using (var lens = Art.Fill(Theme.White))
            canvas.DrawCircle(cx, cy, r, lens);
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(cx, cy, r - 1f);
            using var path = clip.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        const float cell = 10f, left = cx - 1.5f * cell, top = cy - 1.5f * cell;
        using (var tile = Art.Fill(Theme.Accent))
            canvas.DrawRect(SKRect.Create(left + cell, top + cell, cell, cell), tile);
        using (var lines = Art.Stroke(Theme.SoftInk, 1.5f, SKStrokeCap.Butt))
        {
            for (int i = 0; i <= 3; i++)
            {
                canvas.DrawLine(left + i * cell, top, left + i * cell, top + 3 * cell, lines);
                canvas.DrawLine(left, top + i * cell, left + 3 * cell, top + i * cell, lines);
            }
        }
        canvas.Restore();
        using (var handle = Art.Stroke(Theme.Ink, 10f))
            canvas.DrawLine(cx + r * 0.78f, cy + r * 0.78f, 56f, 56f, handle);
        using (var rim = Art.Stroke(Theme.Ink, 5.5f))
            canvas.DrawCircle(cx, cy, r, rim);
        return bitmap;
    }

    /// <summary>
    /// The ring that closes in on a found tile: a rounded square of dark ink with white inside it
    /// and a white rim outside, so it shows on every colour of the board and on its ground.
    /// </summary>
    public static SKBitmap FindRing()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        var square = new SKRect(7f, 7f, Size - 7f, Size - 7f);
        using (var outer = Art.Stroke(Theme.White, 13f))
            canvas.DrawRoundRect(square, 9f, 9f, outer);
        using (var ink = Art.Stroke(Theme.Ink, 7f))
            canvas.DrawRoundRect(square, 9f, 9f, ink);
        using (var inner = Art.Stroke(Theme.Accent, 3f))
            canvas.DrawRoundRect(square, 9f, 9f, inner);
        return bitmap;
    }

    /// <summary>A cog wheel with eight teeth and an accent hub: the settings, as every desktop draws them.</summary>
    public static SKBitmap Gear()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float c = Size / 2f, outer = 27f, inner = 20f;
        const int teeth = 8;
        // Each tooth is a trapezoid: wide where it meets the wheel, narrower at its tip.
        var points = new List<SKPoint>();
        for (int i = 0; i < teeth; i++)
        {
            float mid = i * MathF.Tau / teeth;
            foreach (var (angle, radius) in new[] { (-0.30f, inner), (-0.17f, outer), (0.17f, outer), (0.30f, inner) })
                points.Add(new SKPoint(c + radius * MathF.Cos(mid + angle), c + radius * MathF.Sin(mid + angle)));
        }
        using (var wheel = Art.Fill(Theme.Ink))
        using (var outline = Art.Polygon([.. points]))
        {
            canvas.DrawPath(outline, wheel);
            canvas.DrawCircle(c, c, inner + 0.5f, wheel);
        }
        using (var hole = Art.Fill(Theme.White))
            canvas.DrawCircle(c, c, 11f, hole);
        using (var hub = Art.Fill(Theme.Accent))
            canvas.DrawCircle(c, c, 6f, hub);
        return bitmap;
    }

    /// <summary>Four tiles, three painted in colour and one still waiting with its number.</summary>
    public static SKBitmap Painted(Fonts fonts)
    {
        SKColor?[] fills = [Theme.Accent, null, Theme.Done, Hill];
        return TileGrid(fonts, fills, ["", "2", "", ""]);
    }

    /// <summary>Four white tiles with their numbers, as the board looks before any painting.</summary>
    public static SKBitmap Numbers(Fonts fonts) =>
        TileGrid(fonts, [null, null, null, null], ["1", "2", "3", "1"]);

    /// <summary>A framed little landscape: the whole picture, finished.</summary>
    public static SKBitmap FinishedPicture()
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        var outer = new SKRect(4f, 8f, 60f, 56f);
        Art.RoundRect(canvas, outer, 5f, Frame, Theme.Ink, 2.5f);
        var inner = new SKRect(10f, 14f, 54f, 50f);
        canvas.Save();
        canvas.ClipRect(inner);
        using (var sky = Art.Fill(Sky))
            canvas.DrawRect(inner, sky);
        using (var sun = Art.Fill(Theme.Done))
            canvas.DrawCircle(43f, 23f, 5.5f, sun);
        using (var far = Art.Fill(FarHill))
        using (var farPath = Art.Polygon(new(6f, 50f), new(24f, 28f), new(40f, 50f)))
            canvas.DrawPath(farPath, far);
        using (var near = Art.Fill(Hill))
            canvas.DrawOval(new SKRect(18f, 38f, 70f, 64f), near);
        using (var flower = Art.Fill(Red))
            canvas.DrawCircle(20f, 45f, 2.5f, flower);
        canvas.Restore();
        using (var edge = Art.Stroke(Theme.Ink, 1.5f))
            canvas.DrawRect(inner, edge);
        return bitmap;
    }

    /// <summary>A two by two block of tiles, left to right from the top; a tile with no fill is white and shows its number.</summary>
    private static SKBitmap TileGrid(Fonts fonts, SKColor?[] fills, string[] numbers)
    {
        var bitmap = Art.NewBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        const float left = 5f, top = 5f, cell = 27f;
        var block = new SKRect(left, top, left + 2 * cell, top + 2 * cell);
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(block, 6f, 6f);
            using var path = clip.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        for (int i = 0; i < 4; i++)
        {
            var tile = SKRect.Create(left + i % 2 * cell, top + i / 2 * cell, cell, cell);
            using (var fill = Art.Fill(fills[i] ?? Theme.White))
                canvas.DrawRect(tile, fill);
            if (numbers[i].Length > 0)
                Art.Text(canvas, numbers[i], tile.MidX, tile.MidY + 7.5f, fonts.Bold, 21f, Theme.Ink, SKTextAlign.Center);
        }
        canvas.Restore();
        using (var lines = Art.Stroke(Theme.SoftInk, 2f, SKStrokeCap.Butt))
        {
            canvas.DrawLine(left + cell, top, left + cell, top + 2 * cell, lines);
            canvas.DrawLine(left, top + cell, left + 2 * cell, top + cell, lines);
        }
        Art.RoundRect(canvas, block, 6f, SKColors.Transparent, Theme.Ink, 3f);
        return bitmap;
    }
}
