using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>A one-line text that wraps breaks at a space only when that keeps it larger, and at the kindest space.</summary>
public sealed class TextWrapTests
{
    // Every character as wide as half its size, so the widths below are easy to read.
    private static float Measure(string line, float size) => line.Length * size * 0.5f;

    [Theory]
    // Fits as it is: stays one line at the wanted size.
    [InlineData("SELECT A PICTURE", 200f, 60f, true, "SELECT A PICTURE", 20f)]
    // Too long for one line, room for two: breaks after the comma rather than at the first space.
    [InlineData("W A S D, ARROW KEYS", 110f, 60f, true, "W A S D,|ARROW KEYS", 20f)]
    // A colon as well: the folder on one line, the files on the next.
    [InlineData("SAVED IN /home/a/Pictures: a.png b.gif", 150f, 60f, true, "SAVED IN /home/a/Pictures:|a.png b.gif", 11.48f)]
    // Without a comma, the most even pair.
    [InlineData("PICK A COLOUR OF THE PAGE SHOWN", 170f, 60f, true, "PICK A COLOUR OF|THE PAGE SHOWN", 20f)]
    // No height for a second line: shrinks on one line instead.
    [InlineData("W A S D, ARROW KEYS", 110f, 22f, true, "W A S D, ARROW KEYS", 11.52f)]
    // A style that does not wrap always shrinks.
    [InlineData("W A S D, ARROW KEYS", 110f, 60f, false, "W A S D, ARROW KEYS", 11.52f)]
    // One word has nowhere to break.
    [InlineData("PERETASKIVANIE", 70f, 60f, true, "PERETASKIVANIE", 9.95f)]
    public void Breaks_only_where_it_keeps_the_text_larger(string text, float boxWidth, float boxHeight, bool wrap, string lines, float size)
    {
        var fit = TextFit.Fit(text, boxWidth, boxHeight, 20f, Measure, wrap);
        Assert.Equal(lines, string.Join('|', fit.Lines));
        Assert.Equal(size, fit.Size, 0.05f);
        Assert.All(fit.Widths, w => Assert.True(w <= boxWidth, $"a line {w} px wide in {boxWidth} px"));
    }

    [Theory]
    // Any space may break: the most even pair cuts the range.
    [InlineData(false, "COLORS  1|-10 of 32", 15.46f)]
    // A caption over its figures breaks after its word only, and keeps the range whole.
    [InlineData(true, "COLORS|1 -10 of 32", 12.66f)]
    public void A_caption_over_its_figures_breaks_only_after_its_word(bool afterFirstWordOnly, string lines, float size)
    {
        var fit = TextFit.Fit("COLORS  1 -10 of 32", 70f, 60f, 20f, Measure, wrap: true, afterFirstWordOnly);
        Assert.Equal(lines, string.Join('|', fit.Lines));
        Assert.Equal(size, fit.Size, 0.05f);
    }
}
