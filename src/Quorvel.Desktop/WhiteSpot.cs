using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Where a font atlas has room for a small block of full coverage that no glyph's drawing reads:
/// shapes can then be drawn from the atlas itself (see <see cref="ShapeTexture"/>).
/// </summary>
internal static unsafe class WhiteSpot
{
    /// <summary>The block's side: its middle texel, sampled smoothed anywhere inside, reads only the block.</summary>
    public const int Side = 3;

    /// <summary>
    /// The top-left corner of a free block in a width x height atlas, or null. A glyph is drawn from
    /// its rectangle and its padding, and smoothing reads one texel past that, so the block keeps
    /// <paramref name="reach"/> texels from every rectangle. The atlas's bottom-right corner is tried
    /// first (its rows of glyphs seldom fill the last row), then the room right of and below each glyph.
    /// </summary>
    public static (int X, int Y)? Find(int width, int height, Rectangle* recs, int glyphCount, int reach)
    {
        if (Free(width - Side, height - Side, width, height, recs, glyphCount, reach))
        {
            return (width - Side, height - Side);
        }
        for (int i = 0; i < glyphCount; i++)
        {
            var r = recs[i];
            int right = (int)MathF.Ceiling(r.X + r.Width) + reach, below = (int)MathF.Ceiling(r.Y + r.Height) + reach;
            if (Free(right, (int)MathF.Floor(r.Y), width, height, recs, glyphCount, reach))
            {
                return (right, (int)MathF.Floor(r.Y));
            }
            if (Free((int)MathF.Floor(r.X), below, width, height, recs, glyphCount, reach))
            {
                return ((int)MathF.Floor(r.X), below);
            }
        }
        return null;
    }

    private static bool Free(int x, int y, int width, int height, Rectangle* recs, int glyphCount, int reach)
    {
        if (x < 0 || y < 0 || x + Side > width || y + Side > height)
        {
            return false;
        }
        for (int i = 0; i < glyphCount; i++)
        {
            var r = recs[i];
            bool apart = x >= r.X + r.Width + reach || x + Side <= r.X - reach || y >= r.Y + r.Height + reach || y + Side <= r.Y - reach;
            if (!apart)
            {
                return false;
            }
        }
        return true;
    }
}
