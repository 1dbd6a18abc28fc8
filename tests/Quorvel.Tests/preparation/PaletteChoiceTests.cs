/*
 * Compares the fast ways of sorting colour candidates and choosing a palette with plain ones that
 * must give identical results. Random pictures go through the first four preparation steps of
 * SceneManagement, whose colours and counts are then passed to CandidateOrder and on to
 * PaletteChoice, once by each way. Fixed seeds make a failure repeatable. Two further tests aim at
 * ties between counts and at weights too large for an int.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Preparation;

/// <summary>Choosing the palette: the fast choice against the plain one, ties and large weights.</summary>
public sealed class PaletteChoiceTests
{
    /// <summary>
    /// A random picture whose channels take few levels and whose colours repeat unevenly, so that equal
    /// counts and equal distances (the tie-breaks) are common.
    /// </summary>
    private static Picture RandomPicture(Random rng, int w, int h, int levels)
    {
        var pic = Picture.Create(w, h);
        var favourites = Enumerable.Range(0, 12).Select(_ => RandomColour(rng, levels)).ToArray();
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                // About one pixel in three is a favourite, which makes some counts much larger
                // than others. About one in 40 becomes transparent, so the histogram also meets
                // pixels without paint.
                var c = rng.Next(3) == 0 ? favourites[rng.Next(favourites.Length)] : RandomColour(rng, levels);
                pic.SetPixel(x, y, rng.Next(40) == 0 ? c.WithAlpha(0f) : c);
            }
        }
        return pic;
    }

    /// <summary>
    /// Levels are spread evenly from 0 to 1, so there must be at least two: 5 levels give 0, 0.25,
    /// 0.5, 0.75 and 1.
    /// </summary>
    private static Colour RandomColour(Random rng, int levels) =>
        new(rng.Next(levels) / (float)(levels - 1), rng.Next(levels) / (float)(levels - 1), rng.Next(levels) / (float)(levels - 1), 1f);

    private static SceneManagement Histogram(Picture pic)
    {
        var g = new SceneManagement { thesourcepic = pic, force_colormax = 2 };
        for (int step = 1; step <= 4; step++)
        {
            g.raster_image_and_set_colors(step);
        }
        return g;
    }

    /// <summary>
    /// Seed, width, levels per channel, palette cap and switcher; the height is three quarters of
    /// the width, rounded down. The last row has at most 3 * 3 * 3 = 27 colours for a cap of 64, so
    /// there the candidates run out first.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Pictures => new()
    {
        { 1, 24, 5, 2, false },
        { 2, 40, 4, 8, false },
        { 3, 64, 9, 16, false },
        { 4, 64, 32, 32, false },
        { 5, 90, 17, 64, false },
        { 6, 128, 32, 64, false },
        { 7, 50, 6, 32, true },
        { 8, 50, 32, 64, true },
        { 9, 12, 3, 64, false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_fast_choice_matches_the_plain_one_colour_for_colour(int seed, int size, int levels, int colormax, bool switcher)
    {
        var g = Histogram(RandomPicture(new Random(seed), size, size * 3 / 4, levels));
        // Both lists are flattened in the same bucket order, so a colour and its count keep the
        // same index.
        var colours = g.procedural_palette.SelectMany(b => b).ToList();
        var counts = g.procedural_count.SelectMany(b => b).ToList();

        List<Colour> fastColours = [], plainColours = [];
        List<int> fastCounts = [], plainCounts = [];
        CandidateOrder.Sort(colours, counts, fastColours, fastCounts);
        CandidateOrder.SortPlainly(colours, counts, plainColours, plainCounts);
        Assert.Equal(plainCounts, fastCounts);
        Assert.Equal(plainColours, fastColours);

        List<Colour> fastPalette = [], plainPalette = [];
        List<long> fastWeights = [], plainWeights = [];
        PaletteChoice.Choose(fastColours, fastCounts, colormax, switcher, fastPalette, fastWeights);
        PaletteChoice.ChoosePlainly(plainColours, plainCounts, colormax, switcher, plainPalette, plainWeights);
        Assert.Equal(plainPalette, fastPalette);
        // The candidates are compared again after the choice, so whatever it does to the lists it
        // was given must match too.
        Assert.Equal(plainColours, fastColours);
        Assert.Equal(plainCounts, fastCounts);
        Assert.Equal(plainWeights, fastWeights);
    }

    [Fact]
    public void Equal_counts_land_where_the_count_search_puts_them()
    {
        var rng = new Random(11);
        // The products take no more than 15 values, so 3000 counts are full of ties.
        var counts = Enumerable.Range(0, 3000).Select(_ => rng.Next(1, 6) * rng.Next(1, 4)).ToList();
        // Red holds the starting position, exact and different for each entry. Equal counts look
        // alike, so the colours are what shows a tie put in another order.
        var colours = counts.Select((_, i) => new Colour(i / 4096f, 0f, 0f, 1f)).ToList();

        List<Colour> fastColours = [], plainColours = [];
        List<int> fastCounts = [], plainCounts = [];
        CandidateOrder.Sort(colours, counts, fastColours, fastCounts);
        CandidateOrder.SortPlainly(colours, counts, plainColours, plainCounts);

        Assert.Equal(plainColours, fastColours);
        Assert.Equal(plainCounts, fastCounts);
    }

    [Fact]
    public void Weights_beyond_32_bits_still_rank_by_their_true_size()
    {
        // Three million pixels at the largest distance weigh 2.2 billion, past what 32 bits hold.
        Colour black = new(0f, 0f, 0f, 1f), nearBlack = new(8 / 256f, 0f, 0f, 1f), white = new(248 / 256f, 248 / 256f, 248 / 256f, 1f);
        foreach (var choose in new Action<List<Colour>, List<int>, List<Colour>>[]
                 {
                     (c, n, p) => PaletteChoice.Choose(c, n, 2, false, p, []),
                     (c, n, p) => PaletteChoice.ChoosePlainly(c, n, 2, false, p, []),
                 })
        {
            var palette = new List<Colour>();
            // Black has the highest count and comes first. White then weighs 3,000,000 * 744 =
            // 2,232,000,000 against 5,000,000 * 8 = 40,000,000 for the near black. Wrapped to a
            // signed 32-bit number white's weight would be negative, and the near black would win.
            choose([black, nearBlack, white], [10_000_000, 5_000_000, 3_000_000], palette);
            Assert.Equal([black, white], palette);
        }
    }
}
