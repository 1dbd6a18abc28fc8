using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The shared pieces of the help drawings: panels, pointer, gestures and badges.</summary>
internal static class HelpDrawing
{
    public static void Panel(SKCanvas canvas, SKRect rect, float radius = 12f) =>
        Art.RoundRect(canvas, rect, radius, Theme.Panel, Theme.PanelEdge);

    /// <summary>An arrow pointer whose tip is at (x, y), white with a dark outline.</summary>
    public static void Pointer(SKCanvas canvas, float x, float y, float scale = 1.5f)
    {
        SKPoint[] shape =
        [
            new(0, 0), new(0, 17), new(4.2f, 13.2f), new(7.2f, 20f), new(10.2f, 18.7f),
            new(7.3f, 12.1f), new(12.6f, 12.1f),
        ];
        using var path = Art.Polygon(shape.Select(p => new SKPoint(x + p.X * scale, y + p.Y * scale)).ToArray());
        using (var shadow = Art.Fill(new SKColor(0x1A, 0x22, 0x2C, 0x40)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            canvas.Save();
            canvas.Translate(1.5f, 2f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using (var fill = Art.Fill(Theme.White))
            canvas.DrawPath(path, fill);
        using (var edge = Art.Stroke(Theme.Ink, 1.6f))
            canvas.DrawPath(path, edge);
    }

    /// <summary>Rings around a point to show a tap there.</summary>
    public static void Tap(SKCanvas canvas, float x, float y)
    {
        using var ring = Art.Stroke(Theme.Accent, 2f);
        foreach (var (radius, alpha) in new[] { (7f, (byte)0xE0), (12f, (byte)0x90), (17f, (byte)0x48) })
        {
            ring.Color = Theme.Accent.WithAlpha(alpha);
            canvas.DrawCircle(x, y, radius, ring);
        }
    }

    /// <summary>A broad arrow from (fromX, y) to (toX, y) with a fading tail, for a swipe.</summary>
    public static void SwipeArrow(SKCanvas canvas, float fromX, float toX, float y)
    {
        float dir = Math.Sign(toX - fromX);
        using (var trail = Art.Stroke(Theme.Accent, 7f))
        {
            trail.Shader = SKShader.CreateLinearGradient(new SKPoint(fromX, y), new SKPoint(toX, y),
                [Theme.Accent.WithAlpha(0), Theme.Accent], SKShaderTileMode.Clamp);
            canvas.DrawLine(fromX, y, toX - dir * 10f, y, trail);
        }
        using var head = Art.Polygon(new SKPoint(toX, y), new SKPoint(toX - dir * 16f, y - 11f),
            new SKPoint(toX - dir * 16f, y + 11f));
        using var fill = Art.Fill(Theme.Accent);
        canvas.DrawPath(head, fill);
        using var edge = Art.Stroke(Theme.Accent, 3f);
        canvas.DrawPath(head, edge);
    }

    /// <summary>A numbered accent disc that ties a caption to a place in the drawing.</summary>
    public static void Badge(SKCanvas canvas, float x, float y, string label, SKTypeface bold)
    {
        using (var disc = Art.Fill(Theme.Accent))
            canvas.DrawCircle(x, y, 9f, disc);
        using (var rim = Art.Stroke(Theme.White, 1.5f))
            canvas.DrawCircle(x, y, 9f, rim);
        Art.Text(canvas, label, x, y + 4.5f, bold, 13f, Theme.White, SKTextAlign.Center);
    }

    /// <summary>Four small arrows out of a centre: the sign for moving the board.</summary>
    public static void MoveSign(SKCanvas canvas, float x, float y)
    {
        using var line = Art.Stroke(Theme.Accent, 2.2f);
        canvas.DrawLine(x - 8, y, x + 8, y, line);
        canvas.DrawLine(x, y - 8, x, y + 8, line);
        using var tip = Art.Fill(Theme.Accent);
        foreach (var (dx, dy) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
        {
            using var head = Art.Polygon(new SKPoint(x + dx * 10.5f, y + dy * 10.5f),
                new SKPoint(x + dx * 6f - dy * 4f, y + dy * 6f - dx * 4f),
                new SKPoint(x + dx * 6f + dy * 4f, y + dy * 6f + dx * 4f));
            canvas.DrawPath(head, tip);
        }
    }

    /// <summary>A small golden star, as the chooser's stars circle a chosen picture.</summary>
    public static void SmallStar(SKCanvas canvas, float x, float y, float radius)
    {
        using var star = Art.Star(x, y, radius, radius * 0.46f);
        using (var fill = Art.Fill(Theme.Done))
            canvas.DrawPath(star, fill);
        using (var edge = Art.Stroke(Theme.DoneEdge, 1f))
            canvas.DrawPath(star, edge);
    }

    /// <summary>A colour button of the palette: the number picture tinted with its colour.</summary>
    public static void ColourButton(SKCanvas canvas, SKRect rect, SKColor colour, int number, SKTypeface bold,
        bool selected, bool done)
    {
        float corner = rect.Width * 11f / NumberPictures.Size;
        Art.RoundRect(canvas, rect, corner, colour);
        using var figure = NumberPictures.Figure(bold, number);
        float scale = rect.Width / NumberPictures.Size;
        figure.Transform(SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(rect.Left, rect.Top)));
        bool dark = colour.Red / 255f + colour.Green / 255f + colour.Blue / 255f < 0.8f;
        using (var ink = Art.Fill(dark ? Theme.White : new SKColor(0x1D, 0x24, 0x2E)))
            canvas.DrawPath(figure, ink);
        if (done)
        {
            using var markBitmap = DoneMark.Draw();
            using var mark = SKImage.FromBitmap(markBitmap);
            canvas.DrawImage(mark, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        if (selected)
        {
            var ring = rect;
            ring.Inflate(3.5f, 3.5f);
            using var paint = Art.Stroke(Theme.Accent, 3f);
            canvas.DrawRoundRect(ring, corner + 3.5f, corner + 3.5f, paint);
        }
    }
}
