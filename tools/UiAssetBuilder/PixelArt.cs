/*
 * Holds small pictures as rows of letters and paints a chosen one, centred, into a rectangle the
 * caller gives. One table turns letters into colours for both Draw and ColourOf, so a letter used
 * in a picture needs an entry there. Drawing changes nothing but the canvas.
 */
using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>Tiny tile pictures that stand for catalogue pictures in the help drawings.</summary>
internal static class PixelArt
{
    /// <summary>
    /// The dot is an opaque pale tile, not a gap, so a drawn picture covers its whole square.
    /// </summary>
    private static readonly Dictionary<char, SKColor> Colours = new()
    {
        ['.'] = new(0xEE, 0xF2, 0xF7),
        ['s'] = new(0xA9, 0xCF, 0xEE),
        ['r'] = new(0xD9, 0x4A, 0x4A),
        ['p'] = new(0xF0, 0x8C, 0xA8),
        ['y'] = new(0xF2, 0xC2, 0x30),
        ['o'] = new(0xEE, 0x8A, 0x2E),
        ['g'] = new(0x4C, 0xA6, 0x5A),
        ['d'] = new(0x2F, 0x6E, 0x3C),
        ['b'] = new(0x8A, 0x5A, 0x34),
        ['u'] = new(0x3C, 0x7D, 0xD9),
        ['n'] = new(0x24, 0x4A, 0x8C),
        ['w'] = new(0xFF, 0xFF, 0xFF),
        ['k'] = new(0x2B, 0x36, 0x45),
        ['l'] = new(0x9A, 0xA6, 0xB5),
    };

    /// <summary>Eight by eight pictures, rows from the top; one letter per tile.</summary>
    public static readonly string[][] Pictures =
    [
        [".rr..rr.", "rrrrrrrr", "rrwrrrrr", "rrrrrrrr", ".rrrrrr.", "..rrrr..", "...rr...", "........"],
        ["sssggsss", "ssggggss", "sggdgggs", "ggggggdg", "sggggggs", "sssbbsss", "sssbbsss", "gggggggg"],
        ["ssssssss", "sssrrsss", "ssrrrrss", "srrrrrrs", "swwwwwws", "swwbwuws", "swwbwwws", "gggggggg"],
        ["s.ssss.s", "ss.yy.ss", ".yyyyyy.", "syyyyyys", "syyyyyys", ".yyyyyy.", "ss.yy.ss", "s.ssss.s"],
        ["..rrrr..", ".rwrrwr.", "rrrrrrrr", "rwrrrrwr", "..wwww..", "..wkkw..", "..wwww..", "gggggggg"],
        ["uuuuuuuu", "uuuuuuuu", "uoouuuuu", "ooookouo", "oooooooo", "uoooooou", "uuuuuuuu", "nnnnnnnn"],
        ["ssssssss", "ssppspps", "sppypppy", "ssppypps", "sspppp.s", "ssssgsss", "ssgggsss", "ggggggdg"],
        ["kkkkkkkk", "kkkykkkk", "kkyyykkk", "kyyyyyyk", "kkyyykkk", "kkykykkk", "kykkkykk", "kkkkkkkk"],
        ["ssssssss", "sssswsss", "ssswwsss", "sswwwsss", "ssswwsss", "bbbbbbbb", "sbbbbbbs", "nnnnnnnn"],
    ];

    /// <summary>
    /// A letter missing from the table throws KeyNotFoundException.
    /// </summary>
    public static SKColor ColourOf(char tile) => Colours[tile];

    /// <summary>Draws picture i scaled into the rectangle, tile by tile.</summary>
    public static void Draw(SKCanvas canvas, int i, SKRect rect)
    {
        // The index wraps round: with nine pictures, 9 draws the first again. A negative index
        // throws.
        var rows = Pictures[i % Pictures.Length];
        // The shorter side sets the tile size so tiles stay square: a 100 by 60 rectangle gives 60
        // / 8 = 7.5 per tile, with the spare width split evenly left and right.
        float side = Math.Min(rect.Width, rect.Height) / rows.Length;
        float left = rect.MidX - side * rows[0].Length / 2, top = rect.MidY - side * rows.Length / 2;
        using var paint = new SKPaint { IsAntialias = false };
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
            {
                paint.Color = Colours[rows[y][x]];
                // A tile's right edge is computed just as the next tile's left edge is, so
                // neighbours meet without a gap even when the side is a fraction.
                canvas.DrawRect(new SKRect(left + x * side, top + y * side,
                    left + (x + 1) * side, top + (y + 1) * side), paint);
            }
    }
}
