namespace Quorvel.Platform;

/// <summary>
/// How a node's text is fitted to its rectangle: its type size follows the screen height, "\n"
/// breaks lines, and the whole block shrinks until it fits inside the rectangle less its padding.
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
    public static FittedText Fit(string text, float boxWidth, float boxHeight, float wanted, Func<string, float, float> measure)
    {
        string[] lines = text.Split('\n');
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
