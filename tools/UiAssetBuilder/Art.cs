using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>Small drawing helpers so the pictures read as shapes, not as paint set-up.</summary>
internal static class Art
{
    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static SKPaint Fill(SKColor colour) =>
        new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor colour, float width, SKStrokeCap cap = SKStrokeCap.Round) =>
        new()
        {
            Color = colour,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
        };

    // Hinting and subpixel positioning are fixed so the outlines do not depend on the machine's
    // font settings; the same text then gives the same pixels everywhere.
    public static SKFont Font(SKTypeface typeface, float size) =>
        new(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None };

    /// <summary>Draws one line of text, shrinking it first if it would be wider than maxWidth.</summary>
    public static void Text(SKCanvas canvas, string text, float x, float baseline, SKTypeface typeface,
        float size, SKColor colour, SKTextAlign align = SKTextAlign.Left, float maxWidth = float.MaxValue)
    {
        using var font = Font(typeface, FitSize(typeface, text, size, maxWidth));
        using var paint = Fill(colour);
        canvas.DrawText(text, x, baseline, align, font, paint);
    }

    public static float FitSize(SKTypeface typeface, string text, float size, float maxWidth)
    {
        using var font = Font(typeface, size);
        float width = font.MeasureText(text);
        return width <= maxWidth ? size : size * maxWidth / width;
    }

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor fill, SKColor? edge = null,
        float edgeWidth = 1.5f)
    {
        using (var paint = Fill(fill))
            canvas.DrawRoundRect(rect, radius, radius, paint);
        if (edge is { } edgeColour)
        {
            using var paint = Stroke(edgeColour, edgeWidth);
            var inset = rect;
            inset.Inflate(-edgeWidth / 2, -edgeWidth / 2);
            canvas.DrawRoundRect(inset, radius - edgeWidth / 2, radius - edgeWidth / 2, paint);
        }
    }

    /// <summary>A closed polygon through the given points.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }

    /// <summary>A five-pointed star with one point straight up, centred on (cx, cy).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            double angle = -Math.PI / 2 + i * Math.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(cx + r * (float)Math.Cos(angle), cy + r * (float)Math.Sin(angle));
        }
        return Polygon(corners);
    }
}
