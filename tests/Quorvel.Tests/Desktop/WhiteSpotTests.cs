using Quorvel.Desktop;
using Raylib_cs;

namespace Quorvel.Tests.Desktop;

/// <summary>The block of full coverage in a font atlas lies where no glyph's drawing reads.</summary>
public sealed unsafe class WhiteSpotTests
{
    [Theory]
    // Two rows of glyphs; the second ends at x = 30, so the bottom-right corner is free.
    [InlineData(4f, 4f, 56f, 10f, 4f, 18f, 26f, 10f, 6, 61, 29)]
    // Two tall glyphs side by side take the corner: the room right of the first.
    [InlineData(4f, 4f, 20f, 24f, 40f, 4f, 20f, 24f, 2, 26, 4)]
    public void The_block_keeps_its_reach_from_every_glyph_in_the_corner_or_between_glyphs(
        float x0, float y0, float w0, float h0, float x1, float y1, float w1, float h1, int reach, int wantX, int wantY)
    {
        var recs = stackalloc Rectangle[] { new(x0, y0, w0, h0), new(x1, y1, w1, h1) };

        var spot = WhiteSpot.Find(64, 32, recs, 2, reach);

        Assert.Equal((wantX, wantY), spot);
        var (x, y) = spot!.Value;
        for (int i = 0; i < 2; i++)
        {
            var r = recs[i];
            bool apart = x >= r.X + r.Width + reach || x + WhiteSpot.Side <= r.X - reach || y >= r.Y + r.Height + reach || y + WhiteSpot.Side <= r.Y - reach;
            Assert.True(apart, "the block lies within reach of glyph " + i);
        }
    }

    [Theory]
    // A glyph and its reach cover every texel.
    [InlineData(64, 32, 6)]
    // An atlas smaller than the block.
    [InlineData(2, 2, 0)]
    public void No_block_where_there_is_no_room(int width, int height, int reach)
    {
        var recs = stackalloc Rectangle[] { new(4, 4, 56, 24), new(0, 0, 1, 1) };

        Assert.Null(WhiteSpot.Find(width, height, recs, 2, reach));
    }
}
