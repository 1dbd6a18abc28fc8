using System.Buffers.Binary;
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;
using SkiaSharp;

namespace Quorvel.Tests.Fixtures;

/// <summary>
/// Measures text in the game's own font files the way the window's font library does, without a
/// window: glyph advances scaled so the face's ascent to descent is the baked pixel size, each
/// rounded down at the baked size, then scaled to the size asked for, with no kerning. So a layout
/// test sees the widths the player's window will draw.
/// </summary>
public sealed class FontMeasure
{
    private static readonly Lazy<FontMeasure> Shared = new(() => new FontMeasure(AssetLocator.Find()));

    private readonly Face regular, bold;

    private FontMeasure(string assetsRoot)
    {
        regular = new Face(Path.Combine(assetsRoot, "fonts", "DejaVuSans.ttf"));
        bold = new Face(Path.Combine(assetsRoot, "fonts", "DejaVuSans-Bold.ttf"));
    }

    /// <summary>One measure for the whole test run: the faces are read once.</summary>
    public static FontMeasure Game => Shared.Value;

    public float Width(string line, float size, bool isBold) => (isBold ? bold : regular).Width(line, size);

    /// <summary>The node's text as the window fits it, at the screen height given.</summary>
    public FittedText Fit(UiNode node, int screenHeight)
    {
        var (w, h) = TextFit.Room(node.Layout, node.Style);
        return TextFit.Fit(node.Text ?? "", w, h, node.Style.FontSize * screenHeight, (line, size) => Width(line, size, node.Style.Bold), node.Style.Wrap,
            node.Style.WrapAfterFirstWord);
    }

    /// <summary>
    /// One face's advances, read once for every code point the window bakes; the font library's
    /// objects are let go at once, so nothing of it outlives the reading.
    /// </summary>
    private sealed class Face
    {
        private readonly Dictionary<int, float> unitsOf = [];
        private readonly float unitsPerHeight;

        public Face(string path)
        {
            using var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("the game's font", path);
            // At a size of one em per unit, an advance reads in the font's own units.
            using var font = new SKFont(typeface, typeface.UnitsPerEm) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
            byte[] hhea = typeface.GetTableData(Tag("hhea"));
            short ascent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
            short descent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
            unitsPerHeight = ascent - descent;
            foreach (int cp in FontSet.CodePoints())
            {
                unitsOf[cp] = font.MeasureText(char.ConvertFromUtf32(cp));
            }
        }

        public float Width(string line, float size)
        {
            int baked = FontSet.BakedSizeFor(size);
            int total = 0;
            foreach (var rune in line.EnumerateRunes())
            {
                // A code point the window did not bake draws as '?'.
                float units = unitsOf.TryGetValue(rune.Value, out float u) ? u : unitsOf['?'];
                total += (int)(units * baked / unitsPerHeight);
            }
            return total * size / baked;
        }

        private static uint Tag(string tag) => (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
    }
}
