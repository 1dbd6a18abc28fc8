/*
 * Paints seven national flags as small bitmaps and adds them to an asset set as PNG entries
 * numbered by position. AddTo passes each flag's method to Draw, which prepares a canvas scaled
 * from the 75 by 50 drawing units, runs the method and adds a thin border in pixel units. Plain
 * striped flags come from Horizontal or Vertical, which split the field into Band rectangles; the
 * Spanish and Portuguese ones add an emblem placed by its centre. Later shapes cover earlier ones,
 * so the order of drawing calls is part of each picture.
 */
using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The seven language flags, in language-id order, each 3:2.</summary>
internal static class FlagPictures
{
    /// <summary>
    /// Width and Height must keep the ratio of W to H: 120 / 75 and 80 / 50 both give a scale of
    /// 1.6, so circles stay round.
    /// </summary>
    public const int Width = 120;
    public const int Height = 80;

    // Each flag is drawn in its own units on a 3:2 field of this size, then scaled to the picture.
    private const float W = 75f;
    private const float H = 50f;

    private static readonly SKColor EdgeShade = new(0x00, 0x00, 0x00, 0x30);

    public static void AddTo(AssetSet set)
    {
        // The array position becomes the file name, so German at index 1 is flags/1.png.
        // HelpCaptions.All has the same language order, and moving an entry here would give a
        // language the wrong flag.
        Action<SKCanvas>[] flags = [UnionFlag, German, Spanish, French, Italian, Russian, Portuguese];
        for (int id = 0; id < flags.Length; id++)
            set.Add($"flags/{id}.png", Draw(flags[id]));
    }

    private static SKBitmap Draw(Action<SKCanvas> flag)
    {
        var bitmap = Art.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Save();
        canvas.Scale(Width / W, Height / H);
        // The saltire's square caps run past the corners; the clip holds the drawing to the field.
        canvas.ClipRect(new SKRect(0, 0, W, H));
        flag(canvas);
        canvas.Restore();
        // A faint edge keeps white stripes from melting into a light panel.
        using var edge = Art.Stroke(EdgeShade, 1f, SKStrokeCap.Butt);
        // After Restore the coordinates are pixels again. Half a pixel of inset centres the
        // 1-pixel stroke on the outermost rows and columns, where it fills whole pixels instead of
        // straddling the bitmap's edge.
        canvas.DrawRect(new SKRect(0.5f, 0.5f, Width - 0.5f, Height - 0.5f), edge);
        return bitmap;
    }

    private static void Band(SKCanvas canvas, SKRect rect, SKColor colour)
    {
        using var paint = Art.Fill(colour);
        // Without antialiasing a band's edge falls on a whole pixel. The first German stripe ends
        // at 26.67 pixels, and two blended edges there would let what lies beneath show through as
        // a seam.
        paint.IsAntialias = false;
        canvas.DrawRect(rect, paint);
    }

    /// <summary>
    /// Shares are relative weights, not units: 1, 2, 1 add up to 4, so the bands end at 12.5, 37.5
    /// and 50. Each band starts at the exact value where the last one ended, which leaves no gap.
    /// </summary>
    private static void Horizontal(SKCanvas canvas, params (float Share, SKColor Colour)[] bands)
    {
        float total = bands.Sum(b => b.Share), y = 0;
        foreach (var (share, colour) in bands)
        {
            float next = y + share / total * H;
            Band(canvas, new SKRect(0, y, W, next), colour);
            y = next;
        }
    }

    private static void Vertical(SKCanvas canvas, params SKColor[] colours)
    {
        for (int i = 0; i < colours.Length; i++)
            Band(canvas, new SKRect(i * W / colours.Length, 0, (i + 1) * W / colours.Length, H), colours[i]);
    }

    private static void UnionFlag(SKCanvas canvas)
    {
        var blue = new SKColor(0x01, 0x21, 0x69);
        var red = new SKColor(0xC8, 0x10, 0x2E);
        // Widths follow the flag's own construction, in fractions of its height: the white cross a
        // third, the red cross a fifth, the white saltire a fifth, the red saltire a fifteenth.
        float cx = W / 2, cy = H / 2;
        Band(canvas, new SKRect(0, 0, W, H), blue);

        using var diagonalsBuilder = new SKPathBuilder();
        diagonalsBuilder.MoveTo(0, 0);
        diagonalsBuilder.LineTo(W, H);
        diagonalsBuilder.MoveTo(W, 0);
        diagonalsBuilder.LineTo(0, H);
        using var diagonals = diagonalsBuilder.Detach();
        using (var white = Art.Stroke(Theme.White, H / 5, SKStrokeCap.Square))
            canvas.DrawPath(diagonals, white);

        // The red saltire is counterchanged: in each quarter it lies on the side of the diagonal
        // that turns clockwise, so the broad white is uppermost at the hoist.
        using (var pinwheelBuilder = new SKPathBuilder())
        {
            pinwheelBuilder.AddPoly([new(cx, cy), new(W, cy), new(W, H)], close: true);
            pinwheelBuilder.AddPoly([new(cx, cy), new(cx, H), new(0, H)], close: true);
            pinwheelBuilder.AddPoly([new(cx, cy), new(0, cy), new(0, 0)], close: true);
            pinwheelBuilder.AddPoly([new(cx, cy), new(cx, 0), new(W, 0)], close: true);
            using var pinwheel = pinwheelBuilder.Detach();
            canvas.Save();
            canvas.ClipPath(pinwheel, antialias: true);
            // Stroked at twice its visible width, since the clip removes the half on the other
            // side of the diagonal: 50 * 2 / 15 is 6.67, of which 3.33, a fifteenth of the height,
            // remains.
            using var redDiagonal = Art.Stroke(red, H * 2 / 15, SKStrokeCap.Square);
            canvas.DrawPath(diagonals, redDiagonal);
            canvas.Restore();
        }

        // The crosses go over the saltires, both white arms before both red ones, or the second
        // white arm would cut the red cross at the centre. H / 6 to each side makes a third, 16.67
        // units.
        Band(canvas, new SKRect(cx - H / 6, 0, cx + H / 6, H), Theme.White);
        Band(canvas, new SKRect(0, cy - H / 6, W, cy + H / 6), Theme.White);
        Band(canvas, new SKRect(cx - H / 10, 0, cx + H / 10, H), red);
        Band(canvas, new SKRect(0, cy - H / 10, W, cy + H / 10), red);
    }

    private static void German(SKCanvas canvas) =>
        Horizontal(canvas, (1, new SKColor(0x00, 0x00, 0x00)), (1, new SKColor(0xDD, 0x00, 0x00)),
            (1, new SKColor(0xFF, 0xCE, 0x00)));

    private static void Spanish(SKCanvas canvas)
    {
        var red = new SKColor(0xAA, 0x15, 0x1B);
        var yellow = new SKColor(0xF1, 0xBF, 0x00);
        Horizontal(canvas, (1, red), (2, yellow), (1, red));
        SpanishEmblem(canvas, H / 2, H / 2, red);
    }

    // A simplified coat of arms: the quartered shield under its crown, between the two pillars,
    // centred half the flag's height from the hoist.
    private static void SpanishEmblem(SKCanvas canvas, float cx, float cy, SKColor red)
    {
        // Vertical offsets run from -10 at the crown's tip to +9 at the pillars' feet, inside the
        // yellow band, which reaches 12.5 each way from the centre.
        var silver = new SKColor(0xE6, 0xE2, 0xDA);
        var gold = new SKColor(0xE8, 0xB0, 0x10);
        var dark = new SKColor(0x6E, 0x4A, 0x0A);
        var blue = new SKColor(0x1F, 0x4E, 0x9C);

        using (var pillarRim = Art.Stroke(dark, 0.4f, SKStrokeCap.Butt))
            foreach (float px in new[] { cx - 8.2f, cx + 8.2f })
            {
                SKRect[] parts =
                [
                    new(px - 1.2f, cy - 5.5f, px + 1.2f, cy + 7.5f),
                    new(px - 2f, cy - 7f, px + 2f, cy - 5.5f),
                    new(px - 2f, cy + 7.5f, px + 2f, cy + 9f),
                ];
                Band(canvas, parts[0], silver);
                Band(canvas, parts[1], gold);
                Band(canvas, parts[2], gold);
                foreach (var part in parts)
                    canvas.DrawRect(part, pillarRim);
                Band(canvas, new SKRect(px - 2.4f, cy + 0.2f, px + 2.4f, cy + 1.8f), red);
            }

        var shield = new SKRect(cx - 5.5f, cy - 5f, cx + 5.5f, cy + 7.5f);
        using var outlineBuilder = new SKPathBuilder();
        outlineBuilder.MoveTo(shield.Left, shield.Top);
        outlineBuilder.LineTo(shield.Right, shield.Top);
        outlineBuilder.LineTo(shield.Right, cy + 3f);
        outlineBuilder.QuadTo(shield.Right, shield.Bottom, cx, shield.Bottom);
        outlineBuilder.QuadTo(shield.Left, shield.Bottom, shield.Left, cy + 3f);
        outlineBuilder.Close();
        using var outline = outlineBuilder.Detach();

        canvas.Save();
        // The quarters are plain rectangles; the clip gives the lower two their rounded corners.
        canvas.ClipPath(outline, antialias: true);
        float mx = cx, my = cy + 1.2f;
        Band(canvas, new SKRect(shield.Left, shield.Top, mx, my), red);
        Band(canvas, new SKRect(mx, shield.Top, shield.Right, my), silver);
        Band(canvas, new SKRect(shield.Left, my, mx, shield.Bottom), gold);
        // Two stripes 1.2 wide with a 1.2 gap, starting 1 unit in: 1 to 2.2 and 3.4 to 4.6 of a
        // quarter 5.5 wide.
        for (int i = 0; i < 2; i++)
            Band(canvas, new SKRect(shield.Left + 1f + i * 2.4f, my, shield.Left + 2.2f + i * 2.4f, shield.Bottom), red);
        Band(canvas, new SKRect(mx, my, shield.Right, shield.Bottom), red);
        Band(canvas, new SKRect(cx - 2.2f, cy - 4f, cx - 0.8f, cy - 1.2f), gold);
        using (var lion = Art.Fill(new SKColor(0x7A, 0x2A, 0x6A)))
            canvas.DrawCircle(cx + 2.75f, cy - 1.9f, 1.3f, lion);
        using (var centre = Art.Fill(blue))
            canvas.DrawOval(cx, my, 1.6f, 1.8f, centre);
        canvas.Restore();
        // Stroked after Restore, since the clip would remove the outer half of the line.
        using (var rim = Art.Stroke(dark, 0.5f))
            canvas.DrawPath(outline, rim);

        // The crown: a gold band with three rounded points.
        using var crownBuilder = new SKPathBuilder();
        // The base lies 0.4 above the shield's top. Half of each rim, 0.25 and 0.225, spans that
        // gap, so the two outlines touch.
        crownBuilder.MoveTo(cx - 5f, cy - 5.4f);
        crownBuilder.LineTo(cx - 5.5f, cy - 9f);
        crownBuilder.LineTo(cx - 2.6f, cy - 7.2f);
        crownBuilder.LineTo(cx, cy - 10f);
        crownBuilder.LineTo(cx + 2.6f, cy - 7.2f);
        crownBuilder.LineTo(cx + 5.5f, cy - 9f);
        crownBuilder.LineTo(cx + 5f, cy - 5.4f);
        crownBuilder.Close();
        using var crown = crownBuilder.Detach();
        using (var fill = Art.Fill(gold))
            canvas.DrawPath(crown, fill);
        using (var rim = Art.Stroke(dark, 0.45f))
            canvas.DrawPath(crown, rim);
    }

    private static void French(SKCanvas canvas) =>
        Vertical(canvas, new SKColor(0x00, 0x55, 0xA4), Theme.White, new SKColor(0xEF, 0x41, 0x35));

    private static void Italian(SKCanvas canvas) =>
        Vertical(canvas, new SKColor(0x00, 0x92, 0x46), Theme.White, new SKColor(0xCE, 0x2B, 0x37));

    private static void Russian(SKCanvas canvas) =>
        Horizontal(canvas, (1, Theme.White), (1, new SKColor(0x00, 0x39, 0xA6)), (1, new SKColor(0xD5, 0x2B, 0x1E)));

    private static void Portuguese(SKCanvas canvas)
    {
        var green = new SKColor(0x04, 0x6A, 0x38);
        var red = new SKColor(0xDA, 0x29, 0x1C);
        float split = W * 2 / 5;
        Band(canvas, new SKRect(0, 0, split, H), green);
        Band(canvas, new SKRect(split, 0, W, H), red);
        PortugueseEmblem(canvas, split, H / 2, red);
    }

    // A simplified armillary sphere with the shield of the five small blue shields laid over it,
    // centred on the border between the colours.
    private static void PortugueseEmblem(SKCanvas canvas, float cx, float cy, SKColor red)
    {
        var gold = new SKColor(0xFF, 0xD7, 0x1E);
        var dark = new SKColor(0x3A, 0x2A, 0x05);
        var blue = new SKColor(0x00, 0x33, 0x99);
        const float r = 12.5f;

        using (var edge = Art.Stroke(dark, 3.2f))
        using (var ring = Art.Stroke(gold, 2f))
        {
            // All shapes are drawn with the dark edge first, then all with the gold ring. Gold 2
            // wide over dark 3.2 leaves 0.6 of dark on each side; finishing one shape at a time
            // would draw dark lines across the gold where the rings cross.
            foreach (var paint in new[] { edge, ring })
            {
                canvas.DrawCircle(cx, cy, r, paint);
                canvas.DrawOval(cx, cy, r * 0.42f, r, paint);
                canvas.Save();
                canvas.RotateDegrees(-24f, cx, cy);
                canvas.DrawOval(cx, cy, r, r * 0.3f, paint);
                canvas.Restore();
                canvas.DrawLine(cx - r, cy - r * 0.45f, cx + r, cy - r * 0.45f, paint);
                canvas.DrawLine(cx - r, cy + r * 0.45f, cx + r, cy + r * 0.45f, paint);
            }
        }

        var outer = new SKRect(cx - 6.2f, cy - 7.2f, cx + 6.2f, cy + 6.6f);
        using var shield = ShieldPath(outer);
        using (var fill = Art.Fill(red))
            canvas.DrawPath(shield, fill);
        // SKRect is a struct, so this is a copy, and shrinking it leaves outer as it was. The 1.9
        // taken from each side is the red border, and the gold blocks sit at its middle, 0.95 in.
        var inner = outer;
        inner.Inflate(-1.9f, -1.9f);
        using var innerShield = ShieldPath(inner);
        using (var fill = Art.Fill(Theme.White))
            canvas.DrawPath(innerShield, fill);
        using (var rim = Art.Stroke(dark, 0.4f))
            canvas.DrawPath(shield, rim);

        // The castles of the red border, shown as small gold blocks.
        foreach (var (x, y) in new[] { (outer.Left + 0.95f, cy - 4.5f), (outer.Left + 0.95f, cy - 0.5f),
                     (outer.Right - 0.95f, cy - 4.5f), (outer.Right - 0.95f, cy - 0.5f),
                     (cx, outer.Top + 0.95f), (cx - 3.3f, outer.Top + 0.95f), (cx + 3.3f, outer.Top + 0.95f) })
            Band(canvas, new SKRect(x - 0.6f, y - 0.6f, x + 0.6f, y + 0.6f), gold);

        // Five shields in a cross, 2.5 apart. Each is 1.9 wide and 2.2 high, leaving gaps of 0.6
        // across and 0.3 down; the outer ones reach 3.45 sideways from the centre, within the
        // white shield's 4.3.
        float step = 2.5f, top = cy - 0.6f;
        foreach (var (dx, dy) in new[] { (0f, -step), (-step, 0f), (0f, 0f), (step, 0f), (0f, step) })
        {
            var quina = new SKRect(cx + dx - 0.95f, top + dy - 1.05f, cx + dx + 0.95f, top + dy + 1.15f);
            using var small = ShieldPath(quina);
            using var fill = Art.Fill(blue);
            canvas.DrawPath(small, fill);
        }
    }

    /// <summary>
    /// Flat top, straight sides for 55 percent of the height, then two curves that meet level at
    /// the bottom middle. Detach hands the path out of the builder, so it outlives the builder and
    /// the caller must dispose it.
    /// </summary>
    private static SKPath ShieldPath(SKRect rect)
    {
        using var path = new SKPathBuilder();
        float shoulder = rect.Top + rect.Height * 0.55f;
        path.MoveTo(rect.Left, rect.Top);
        path.LineTo(rect.Right, rect.Top);
        path.LineTo(rect.Right, shoulder);
        path.QuadTo(rect.Right, rect.Bottom, rect.MidX, rect.Bottom);
        path.QuadTo(rect.Left, rect.Bottom, rect.Left, shoulder);
        path.Close();
        return path.Detach();
    }
}
