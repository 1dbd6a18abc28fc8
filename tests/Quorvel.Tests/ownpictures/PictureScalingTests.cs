using Quorvel.Platform;

namespace Quorvel.Tests.OwnPictures;

public class PictureScalingTests
{
    private static DecodedImage Image(int w, int h, Func<int, int, (byte r, byte g, byte b, byte a)> pixel)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                int i = (y * w + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
            }
        }
        return new DecodedImage(w, h, rgba);
    }

    [Theory]
    [InlineData(400, 300, 64, 64, 48)]
    [InlineData(300, 400, 64, 48, 64)]
    [InlineData(1000, 3, 32, 32, 1)]
    [InlineData(17, 17, 256, 256, 256)]
    public void The_long_side_gets_the_choice_and_the_other_keeps_the_aspect(int w, int h, int side, int tw, int th) =>
        Assert.Equal(new IntPair(tw, th), PictureScaling.SizeFor(w, h, side));

    [Fact]
    public void A_drawing_of_few_colours_keeps_exactly_its_colours_and_a_photo_does_not_count_as_one()
    {
        // Two-by-two blocks of four colours, halved: every tile is one block's colour, no blend between.
        var drawing = Image(8, 8, (x, y) => ((byte)(x / 2 % 2 * 255), (byte)(y / 2 % 2 * 255), 0, 255));
        var photo = Image(32, 32, (x, y) => ((byte)(x * 8), (byte)(y * 8), (byte)(x ^ y), 255));

        Assert.True(PictureScaling.HasFewColours(drawing));
        Assert.False(PictureScaling.HasFewColours(photo));
        var scaled = PictureScaling.Scale(drawing, new IntPair(4, 4), nearest: true, "drawing");
        var seen = new HashSet<Colour>();
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                seen.Add(scaled.GetPixel(x, y));
            }
        }
        Assert.Equal(4, seen.Count);
        Assert.All(seen, c => Assert.True(c.r is 0f or 1f && c.g is 0f or 1f));
    }

    [Fact]
    public void Averaging_blends_each_tile_weighted_by_alpha_and_keeps_mostly_clear_tiles_clear()
    {
        // Each tile covers two source columns: left tile black and white, right tile one red pixel and one clear one,
        // bottom row (top in the file) fully clear but for a quarter.
        var image = Image(4, 2, (x, y) => (y, x) switch
        {
            (0, 0) => (0, 0, 0, 255),
            (0, 1) => (255, 255, 255, 255),
            (0, 2) => (255, 0, 0, 255),
            (0, 3) => (0, 0, 0, 0),
            (1, 0) => (10, 10, 10, 255),
            _ => (0, 0, 0, 0),
        });

        var scaled = PictureScaling.Scale(image, new IntPair(2, 2), nearest: false, "photo");

        // File row 0 is the picture's top row, y = 1.
        Assert.Equal(new Colour(0.5f, 0.5f, 0.5f, 1f), scaled.GetPixel(0, 1));
        Assert.Equal(new Colour(1f, 0f, 0f, 1f), scaled.GetPixel(1, 1));
        Assert.Equal(new Colour(10 / 255f, 10 / 255f, 10 / 255f, 1f), scaled.GetPixel(0, 0));
        Assert.Equal(0f, scaled.GetPixel(1, 0).a);
    }
}
