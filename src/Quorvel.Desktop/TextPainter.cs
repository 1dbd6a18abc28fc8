using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Draws a node's text as <see cref="TextFit"/> fits it: its type size follows the screen height,
/// "\n" breaks lines, each line is aligned as the style says, and the whole block shrinks until it
/// fits inside the node's rectangle less its padding, so a label never spills over its neighbours.
/// </summary>
internal sealed class TextPainter
{
    private readonly FontSet fonts;
    private readonly ConditionalWeakTable<UiNode, Fitted> fits = new();

    public TextPainter(FontSet fonts) => this.fonts = fonts;

    /// <summary>A text fitted to its box once; kept until the text, the box or the style changes.</summary>
    private sealed record Fitted(string Text, float BoxWidth, float BoxHeight, float Wanted, bool Bold, bool Wrap, bool FirstWordOnly, Font Font, FittedText Fit);

    /// <summary>Draws the node's text; the atlas it was drawn from, or null when nothing was drawn.</summary>
    public Texture2D? Draw(UiNode node, int screenHeight)
    {
        string? text = node.Text;
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        var l = node.Layout;
        var style = node.Style;
        var (boxW, boxH) = TextFit.Room(l, style);
        float wanted = style.FontSize * screenHeight;
        var fitted = FitFor(node, text, boxW, boxH, wanted, style.Bold, style.Wrap, style.WrapAfterFirstWord);
        var fit = fitted.Fit;
        if (fit.Size < 1f)
        {
            return null;
        }
        float scale = MathF.Min(MathF.Abs(l.ScaleX), MathF.Abs(l.ScaleY));
        if (scale <= 0f)
        {
            return null;
        }
        float lineStep = fit.Size * TextFit.LineGap;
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
            Raylib.DrawTextPro(fitted.Font, fit.Lines[i], pos, Vector2.Zero, -l.Rotation, fit.Size * scale, 0f, colour);
        }
        return fitted.Font.Texture;
    }

    private Fitted FitFor(UiNode node, string text, float boxW, float boxH, float wanted, bool bold, bool wrap, bool firstWordOnly)
    {
        if (fits.TryGetValue(node, out var f) && f.Text == text && f.BoxWidth == boxW && f.BoxHeight == boxH && f.Wanted == wanted && f.Bold == bold && f.Wrap == wrap
            && f.FirstWordOnly == firstWordOnly)
        {
            return f;
        }
        f = Refit(text, boxW, boxH, wanted, bold, wrap, firstWordOnly);
        fits.AddOrUpdate(node, f);
        return f;
    }

    // Apart from the cache's look-up, so the measuring closure is made only when a text is fitted anew.
    private Fitted Refit(string text, float boxW, float boxH, float wanted, bool bold, bool wrap, bool firstWordOnly)
    {
        // Baked sizes differ a little in their metrics, so each size is measured with the face that draws it.
        var fit = TextFit.Fit(text, boxW, boxH, wanted, (line, size) => Raylib.MeasureTextEx(fonts.Pick(bold, size), line, size, 0f).X, wrap, firstWordOnly);
        return new Fitted(text, boxW, boxH, wanted, bold, wrap, firstWordOnly, fonts.Pick(bold, fit.Size), fit);
    }
}
