using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Draws a node's text: its type size follows the screen height, "\n" breaks lines, each line is
/// aligned as the style says, and the whole block shrinks until it fits inside the node's
/// rectangle less its padding, so a label never spills over its neighbours.
/// </summary>
internal sealed class TextPainter
{
    /// <summary>Distance between baselines, in type sizes.</summary>
    public const float LineGap = 1.15f;

    private readonly FontSet fonts;
    private readonly ConditionalWeakTable<UiNode, Fitted> fits = new();

    public TextPainter(FontSet fonts) => this.fonts = fonts;

    /// <summary>A text fitted to its box once; kept until the text, the box or the style changes.</summary>
    private sealed record Fitted(string Text, float BoxWidth, float BoxHeight, float Wanted, bool Bold,
        Font Font, float Size, string[] Lines, float[] Widths);

    public void Draw(UiNode node, int screenHeight)
    {
        string? text = node.Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var l = node.Layout;
        var style = node.Style;
        float pad = style.Padding * MathF.Min(l.Width, l.Height);
        float boxW = MathF.Max(1f, l.Width - 2f * pad), boxH = MathF.Max(1f, l.Height - 2f * pad);
        float wanted = style.FontSize * screenHeight;
        var fit = FitFor(node, text, boxW, boxH, wanted, style.Bold);
        if (fit.Size < 1f)
        {
            return;
        }
        float scale = MathF.Min(MathF.Abs(l.ScaleX), MathF.Abs(l.ScaleY));
        if (scale <= 0f)
        {
            return;
        }
        float lineStep = fit.Size * LineGap;
        float blockH = fit.Size + (fit.Lines.Length - 1) * lineStep;
        var colour = RayConvert.ToRay(node.TextColour);
        for (int i = 0; i < fit.Lines.Length; i++)
        {
            float w = fit.Widths[i];
            float x = style.Align switch
            {
                TextAlign.Left => -boxW / 2f,
                TextAlign.Right => boxW / 2f - w,
                _ => -w / 2f,
            };
            // The line's top-left corner in the node's own frame, y upward from its centre.
            float y = blockH / 2f - i * lineStep;
            var offset = l.Map(new Vec2(x, y));
            var pos = RayConvert.ToRay(l.Centre + offset, screenHeight);
            Raylib.DrawTextPro(fit.Font, fit.Lines[i], pos, Vector2.Zero, -l.Rotation, fit.Size * scale, 0f, colour);
        }
    }

    private Fitted FitFor(UiNode node, string text, float boxW, float boxH, float wanted, bool bold)
    {
        if (fits.TryGetValue(node, out var f) && f.Text == text && f.BoxWidth == boxW && f.BoxHeight == boxH && f.Wanted == wanted && f.Bold == bold)
        {
            return f;
        }
        f = Fit(text, boxW, boxH, wanted, bold);
        fits.AddOrUpdate(node, f);
        return f;
    }

    private Fitted Fit(string text, float boxW, float boxH, float wanted, bool bold)
    {
        string[] lines = text.Split('\n');
        float size = wanted;
        Font font = fonts.Pick(bold, size);
        float[] widths = Measure(font, lines, size);
        // Baked sizes differ a little in their metrics, so measure again with the face that will draw.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            float blockH = size * (1f + (lines.Length - 1) * LineGap);
            float k = MathF.Min(1f, MathF.Min(boxW / MathF.Max(1e-3f, widths.Max()), boxH / blockH));
            if (k >= 0.999f)
            {
                break;
            }
            size *= k * 0.995f;
            font = fonts.Pick(bold, size);
            widths = Measure(font, lines, size);
        }
        return new Fitted(text, boxW, boxH, wanted, bold, font, size, lines, widths);
    }

    private static float[] Measure(Font font, string[] lines, float size) =>
        [.. lines.Select(line => line.Length == 0 ? 0f : Raylib.MeasureTextEx(font, line, size, 0f).X)];
}
