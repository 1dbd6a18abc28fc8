namespace Quorvel.Platform;

/// <summary>
/// How a node's text is fitted to its rectangle: its type size follows the screen height, "\n"
/// breaks lines (a style that wraps may also break one long line at a space), and the whole block shrinks until it fits inside the rectangle less its padding.
/// The front end draws what this gives; layout checks measure what a player will see with it.
/// </summary>
public static class TextFit
{
    /// <summary>Distance between baselines, in type sizes.</summary>
    public const float LineGap = 1.15f;

    /// <summary>The room a node gives its text: its rectangle less the style's padding on every side.</summary>
    public static (float width, float height) Room(NodeLayout layout, NodeStyle style)
    {
        float pad = style.Padding * MathF.Min(layout.Width, layout.Height);
        return (MathF.Max(1f, layout.Width - 2f * pad), MathF.Max(1f, layout.Height - 2f * pad));
    }

    /// <summary>
    /// The size the text is drawn at and its lines' widths. <paramref name="measure"/> gives a line's
    /// width at a pixel size; it may answer a little differently at different sizes (a front end
    /// measures with the face baked nearest the size), so the fit measures again at the size it chose.
    /// </summary>
    public static FittedText Fit(string text, float boxWidth, float boxHeight, float wanted, Func<string, float, float> measure, bool wrap = false,
        bool afterFirstWordOnly = false)
    {
        var fit = Fit(text.Split('\n'), boxWidth, boxHeight, wanted, measure);
        if (!wrap || fit.Lines.Length != 1 || fit.Size >= wanted * 0.999f)
        {
            return fit;
        }
        // Each space is a place to break. The break that leaves the text largest wins; among those
        // that reach the same size, one after a comma or colon ("W A S D," over "ARROW KEYS"), then the most
        // even pair. The one line stays when no break does better. A caption over its figures breaks
        // after its first word or not at all.
        string line = fit.Lines[0];
        FittedText? best = null;
        bool bestAfterComma = false;
        for (int at = line.IndexOf(' '); at > 0; at = line.IndexOf(' ', at + 1))
        {
            string first = line[..at].TrimEnd(), second = line[(at + 1)..].TrimStart();
            if (first.Length == 0 || second.Length == 0)
            {
                continue;
            }
            var broken = Fit([first, second], boxWidth, boxHeight, wanted, measure);
            bool afterComma = first.EndsWith(',') || first.EndsWith(':');
            if (best is null || Better(broken, afterComma, best, bestAfterComma))
            {
                best = broken;
                bestAfterComma = afterComma;
            }
            if (afterFirstWordOnly)
            {
                break;
            }
        }
        return best is not null && best.Size > fit.Size * 1.001f ? best : fit;
    }

    private static bool Better(FittedText a, bool aAfterComma, FittedText b, bool bAfterComma)
    {
        if (MathF.Abs(a.Size - b.Size) > 0.001f * MathF.Max(a.Size, b.Size))
        {
            return a.Size > b.Size;
        }
        if (aAfterComma != bAfterComma)
        {
            return aAfterComma;
        }
        return a.Widths.Max() < b.Widths.Max();
    }

    private static FittedText Fit(string[] lines, float boxWidth, float boxHeight, float wanted, Func<string, float, float> measure)
    {
        float size = wanted;
        float[] widths = Measure(lines, size, measure);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            float blockHeight = size * (1f + (lines.Length - 1) * LineGap);
            float k = MathF.Min(1f, MathF.Min(boxWidth / MathF.Max(1e-3f, widths.Max()), boxHeight / blockHeight));
            if (k >= 0.999f)
            {
                break;
            }
            size *= k * 0.995f;
            widths = Measure(lines, size, measure);
        }
        return new FittedText(size, lines, widths);
    }

    /// <summary>
    /// Where the fitted text lies on screen in an unturned, unscaled node: its lines' block, aligned
    /// in the room as the style says and centred upright.
    /// </summary>
    public static ScreenRect Block(NodeLayout layout, NodeStyle style, FittedText fit)
    {
        var (roomWidth, _) = Room(layout, style);
        float width = fit.Widths.Length == 0 ? 0f : fit.Widths.Max();
        float height = fit.Size * (1f + (fit.Lines.Length - 1) * LineGap);
        float left = style.Align switch
        {
            TextAlign.Left => layout.Centre.x - roomWidth / 2f,
            TextAlign.Right => layout.Centre.x + roomWidth / 2f - width,
            _ => layout.Centre.x - width / 2f,
        };
        return new ScreenRect(left, layout.Centre.y - height / 2f, width, height);
    }

    private static float[] Measure(string[] lines, float size, Func<string, float, float> measure) =>
        [.. lines.Select(line => line.Length == 0 ? 0f : measure(line, size))];
}
