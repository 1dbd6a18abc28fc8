/*
 * Checks how SceneManagement turns a picture into a board of tiles to paint, one numbered step of
 * raster_image_and_set_colors after another. Steps 1 to 4 count the colours into buckets, step 5
 * sorts them, and after step 7 the palette and the colour table are ready for the board. Prepare
 * runs all eight steps; ReadyForTheBoard stops at seven, so that a test can call build_board
 * itself with a stored grid or a changed table. Columns and Strip make the pictures, and
 * AssertBoardConsistent checks that the resulting lists and counts agree.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Preparation;

/// <summary>Turning a picture into a board: histogram colours, the palette and transparent pixels.</summary>
public sealed class RasterImageTests
{
    /// <summary>
    /// Channels are given in 256ths. Multiples of 8 up to 248 pass through the quantising
    /// unchanged, so a test can expect the very colour it put in.
    /// </summary>
    private static Colour Q(int r, int g, int b) => new(r / 256f, g / 256f, b / 256f, 1f);

    /// <summary>A picture from columns of colours, column x bottom to top.</summary>
    private static Picture Columns(params Colour[][] columns)
    {
        // The first column sets the height, so the columns must be equally long.
        var pic = Picture.Create(columns.Length, columns[0].Length);
        for (int x = 0; x < columns.Length; x++)
        {
            for (int y = 0; y < columns[x].Length; y++)
            {
                pic.SetPixel(x, y, columns[x][y]);
            }
        }
        return pic;
    }

    /// <summary>A picture holding each colour as many times as its count, in order.</summary>
    private static Picture Strip(params (Colour colour, int count)[] colours)
    {
        // The picture is one pixel high and the colours lie side by side, so a tile's x follows
        // from the counts: after 5 black and 4 red pixels, x = 9 is the next colour.
        var all = colours.SelectMany(c => Enumerable.Repeat(c.colour, c.count)).ToArray();
        var pic = Picture.Create(all.Length, 1);
        for (int x = 0; x < all.Length; x++)
        {
            pic.SetPixel(x, 0, all[x]);
        }
        return pic;
    }

    private static SceneManagement Prepare(Picture pic, int colormax = 32, bool switcher = false)
    {
        var game = new SceneManagement { thesourcepic = pic, force_colormax = colormax, use_switcher = switcher };
        // The steps build on each other's results and must run in this order.
        for (int step = 1; step <= 8; step++)
        {
            game.raster_image_and_set_colors(step);
        }
        return game;
    }

    private static void AssertBoardConsistent(SceneManagement g, int w, int h)
    {
        Assert.Equal(g.palette.Count, g.maxcount_by_color.Count);
        Assert.Equal(g.palette.Count, g.usecount_by_color.Count);
        Assert.Equal(w * h, g.totalspots);
        // Each tile either belongs to a palette colour or needs no paint, so the two kinds add up
        // to the whole board. This holds only if no tile has a palette index beyond the palette.
        Assert.Equal(g.totalspots, g.maxcount_by_color.Sum() + g.whitecount);
        foreach (var grid in new[] { g.solution_colorID_as_paletteindexes, g.user_colorID_as_paletteindexes })
        {
            Assert.Equal(w, grid.Count);
            Assert.All(grid, column => Assert.Equal(h, column.Count));
        }
        Assert.All(g.therightones, column => Assert.Equal(h, column.Count));
        Assert.All(g.highlighted, column => Assert.All(column, Assert.False));
    }

    [Fact]
    public void A_picture_of_one_colour_gives_one_palette_colour_for_every_tile()
    {
        var c = new Colour(0.3f, 0.6f, 0.9f, 1f);
        var g = Prepare(Columns([c, c], [c, c], [c, c]));

        // Channels are cut down to a multiple of 8 in 256ths: 0.3 is 76.8 and becomes 72, 0.6 is
        // 153.6 and becomes 152, 0.9 is 230.4 and becomes 224.
        Assert.Equal([Q(72, 152, 224)], g.palette);
        Assert.All(g.solution_colorID_as_paletteindexes, col => Assert.All(col, k => Assert.Equal(0, k)));
        Assert.Equal(6, g.maxcount_by_color[0]);
        Assert.Equal(Q(72, 152, 224), g.thepic!.GetPixel(2, 1));
        AssertBoardConsistent(g, 3, 2);
    }

    [Fact]
    public void Fewer_colours_than_the_cap_all_become_palette_colours_and_keep_their_own_tiles()
    {
        Colour a = Q(0, 0, 0), b = Q(248, 0, 0), c = Q(8, 8, 8), d = Q(128, 64, 32);
        var pic = Columns([a, b, c], [d, a, a]);
        var g = Prepare(pic);

        Assert.Equal(4, g.palette.Count);
        // Black covers three of the six tiles and the others one each, so the highest count puts
        // it first. The order of the rest is a matter of ties and isn't checked.
        Assert.Equal(a, g.palette[0]);
        for (int x = 0; x < 2; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                Assert.Equal(pic.GetPixel(x, y), g.thepic!.GetPixel(x, y));
                Assert.Equal(pic.GetPixel(x, y), g.palette[g.solution_colorID_as_paletteindexes[x][y]]);
            }
        }
        AssertBoardConsistent(g, 2, 3);
    }

    [Fact]
    public void Colours_within_one_step_of_eight_share_a_histogram_colour()
    {
        // 0.50 is 128 and 0.52 is 133.12 in 256ths; both are cut to 128, as the next step begins
        // at 136.
        var g = Prepare(Columns([new Colour(0.50f, 0.5f, 0.5f, 1f)], [new Colour(0.52f, 0.5f, 0.5f, 1f)]));

        Assert.Equal([Q(128, 128, 128)], g.palette);
        Assert.Equal(2, g.maxcount_by_color[0]);
    }

    [Fact]
    public void A_transparent_pixel_needs_no_paint_and_an_almost_transparent_one_is_painted_opaque()
    {
        var clear = new Colour(0.2f, 0.4f, 0.6f, 0f);
        var faint = new Colour(1f, 0.5f, 0.2f, 0.01f);
        var g = Prepare(Columns([clear, faint]));

        // Only an alpha of exactly 0 means no paint. Such a tile gets -1 as its index, counts as
        // white and keeps its own pixel, hidden colour included.
        Assert.Equal(-1, g.solution_colorID_as_paletteindexes[0][0]);
        Assert.Equal(1, g.whitecount);
        Assert.Equal(clear, g.thepic!.GetPixel(0, 0));
        Assert.Equal(0, g.solution_colorID_as_paletteindexes[0][1]);
        // The faint pixel loses its alpha of 0.01 and is quantised like an opaque one: 1 is held
        // at 248 (F8), 0.5 is 128 (80), and 0.2 is 51.2, cut to 48 (30). The single key shows that
        // the clear pixel added none.
        Assert.Equal([new Colour(0.96875f, 0.5f, 0.1875f, 1f)], g.palette);
        Assert.Equal("F88030", g.lookup_color_to_use.Single().Key);
        AssertBoardConsistent(g, 1, 2);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    public void The_four_quarters_count_every_pixel_once(int w, int h)
    {
        // Sides of 1, 3 and 5 can't be halved evenly, so a quarter that leaves out or repeats the
        // middle row or column would change the total.
        var pic = Picture.Create(w, h);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                pic.SetPixel(x, y, Q(8 * (x % 3), 8 * y, 0));
            }
        }
        var game = new SceneManagement { thesourcepic = pic, force_colormax = 64 };
        for (int step = 1; step <= 4; step++)
        {
            game.raster_image_and_set_colors(step);
        }

        Assert.Equal(w * h, game.procedural_count.Sum(bucket => bucket.Sum()));
        // There are 33 buckets, and the last one must exist even though it stays empty here.
        Assert.Equal(33, game.procedural_palette.Count);
        Assert.Empty(game.procedural_palette[32]);
    }

    [Fact]
    public void Candidates_are_sorted_by_count_across_buckets()
    {
        // The most frequent colour is neither first in the picture nor close to the two dark ones,
        // so neither picture order nor bucket order would give the expected list.
        var g = new SceneManagement { thesourcepic = Strip((Q(0, 0, 0), 1), (Q(200, 0, 0), 3), (Q(8, 0, 0), 2)), force_colormax = 8 };
        for (int step = 1; step <= 5; step++)
        {
            g.raster_image_and_set_colors(step);
        }

        Assert.Equal([3, 2, 1], g.sorted_procedural_count);
        Assert.Equal([Q(200, 0, 0), Q(8, 0, 0), Q(0, 0, 0)], g.sorted_procedural_palette);
    }

    [Fact]
    public void A_cap_of_two_weighs_every_choice_by_count_times_distance()
    {
        // By distance alone white would win; four pixels at red's distance weigh more.
        var g = Prepare(Strip((Q(0, 0, 0), 5), (Q(248, 0, 0), 4), (Q(248, 248, 248), 1)), colormax: 2);

        // Black has the highest count and comes first. Red then weighs 4 * 248 = 992 and white 1 *
        // 744 = 744, so red takes the second and last place.
        Assert.Equal([Q(0, 0, 0), Q(248, 0, 0)], g.palette);
        // White is nearer to red than to black, so its tile needs red.
        Assert.Equal(1, g.solution_colorID_as_paletteindexes[9][0]);
        // White is 496 away from red and 744 from black. The prepared picture shows the palette
        // colour that replaced it, not the white of the source.
        Assert.Equal(g.palette[1], g.thepic!.GetPixel(9, 0));
    }

    /// <summary>
    /// Six bright corner colours with one pixel each stand far from black, while a dark red with 50
    /// pixels stands near it. Choosing by distance picks corners and choosing by weight picks the
    /// dark red, so its place in the palette tells which rule was in force.
    /// </summary>
    private static readonly (Colour, int)[] CornersAndANearColour =
    [
        (Q(0, 0, 0), 100),
        (Q(64, 0, 0), 50),
        (Q(248, 0, 0), 1), (Q(0, 248, 0), 1), (Q(0, 0, 248), 1),
        (Q(248, 248, 0), 1), (Q(248, 0, 248), 1), (Q(0, 248, 248), 1),
    ];

    [Fact]
    public void A_cap_of_32_chooses_five_colours_by_distance_before_the_count_weighs()
    {
        var g = Prepare(Strip(CornersAndANearColour), colormax: 32);

        Assert.Equal(8, g.palette.Count);
        // Entry 0 is black, the most frequent colour, and entries 1 to 5 are the choices by
        // distance. A corner has at least one channel at 248 / 256 = 0.97, while the dark red sums
        // to 0.25.
        Assert.All(g.palette.Skip(1).Take(5), c => Assert.True(c.r + c.g + c.b > 0.9f));
        // Once counts weigh, the dark red has 50 * 64 = 3200, and a corner with its single pixel
        // can't exceed 744.
        Assert.Equal(Q(64, 0, 0), g.palette[6]);
    }

    [Fact]
    public void The_switcher_keeps_the_palette_at_the_distance_choices()
    {
        var g = Prepare(Strip(CornersAndANearColour), colormax: 32, switcher: true);

        // Black and the five choices by distance make six; the choices by weight are left out.
        Assert.Equal(6, g.palette.Count);
        Assert.DoesNotContain(Q(64, 0, 0), g.palette);
        // Pixels 0 to 99 are black, so tile 100 is the first dark red one. It is 64 away from
        // black and 184 from red, and so takes black, index 0.
        Assert.Equal(0, g.solution_colorID_as_paletteindexes[100][0]);
        AssertBoardConsistent(g, 156, 1);
    }

    [Fact]
    public void A_picture_without_an_opaque_pixel_gives_an_empty_palette_and_nothing_to_paint()
    {
        // A new picture starts out transparent, so its six pixels all need no paint. The steps
        // must cope with empty candidate lists.
        var g = Prepare(Picture.Create(3, 2));

        Assert.Empty(g.palette);
        Assert.Empty(g.lookup_color_to_use);
        Assert.Equal(6, g.whitecount);
        Assert.All(g.solution_colorID_as_paletteindexes, col => Assert.All(col, k => Assert.Equal(-1, k)));
        AssertBoardConsistent(g, 3, 2);
    }

    /// <summary>
    /// One string stands for one column, bottom to top, as in Columns. T marks a tile that was
    /// painted right; any other letter counts as not right.
    /// </summary>
    private static List<List<bool>> Grid(params string[] columns) =>
        columns.Select(col => col.Select(ch => ch == 'T').ToList()).ToList();

    private static SceneManagement ReadyForTheBoard(Picture pic)
    {
        // The take-over flag is set before the steps run, as a game with stored progress would
        // have it. Whether it still holds after build_board shows if the stored grid was accepted.
        var g = new SceneManagement { thesourcepic = pic, force_colormax = 8, take_over_data_from_previous_attempt = true };
        for (int step = 1; step <= 7; step++)
        {
            g.raster_image_and_set_colors(step);
        }
        return g;
    }

    [Theory]
    [InlineData("load abort due to array dimensions: TRO is 2 and maxx: 3", "TT", "TT")]
    [InlineData("load abort due to array dimensions: TRO is 0 and maxx: 3")]
    [InlineData("load abort due to array dimensions: TRO[0] is 1 and maxx: 2", "T", "TT", "TT")]
    [InlineData("load abort due to array dimensions: TRO[2] is 3 and maxx: 2", "TT", "TT", "TTT")]
    public void A_stored_grid_of_another_size_gives_one_warning_and_a_blank_board(string warning, params string[] stored)
    {
        // The board is 3 wide and 2 high. The rows cover too few columns, none at all, a first
        // column too short and a last one too long; in the column warnings the number after maxx
        // is the height, 2.
        var c = Q(40, 80, 120);
        var g = ReadyForTheBoard(Columns([c, c], [c, c], [c, c]));

        g.build_board(3, 2, Grid(stored));

        Assert.Equal([warning], g.Log.Messages(LogLevel.Warning));
        // Rejecting the grid also clears the flag, so that later code doesn't count on restored
        // tiles.
        Assert.False(g.take_over_data_from_previous_attempt);
        Assert.Equal(0, g.rightcount);
        Assert.All(g.user_colorID_as_paletteindexes, col => Assert.All(col, k => Assert.Equal(-1, k)));
        Assert.All(g.therightones, col => Assert.All(col, Assert.False));
        Assert.Equal([0], g.usecount_by_color);
        // The consistency check makes sure that a rejected grid leaves a full-sized board and not
        // a half-built one.
        AssertBoardConsistent(g, 3, 2);
    }

    [Fact]
    public void A_fitting_stored_grid_restores_its_right_tiles_but_never_one_that_needs_no_paint()
    {
        Colour a = Q(0, 0, 0), b = Q(248, 0, 0), clear = new(0f, 0f, 0f, 0f);
        var g = ReadyForTheBoard(Columns([a, b], [clear, a]));

        // Three tiles are stored as right, but the one at column 1, row 0 is transparent. It stays
        // at -1 and out of rightcount, which gives 2; the tile stored as F stays unpainted.
        g.build_board(2, 2, Grid("FT", "TT"));

        Assert.True(g.take_over_data_from_previous_attempt);
        Assert.Equal(2, g.rightcount);
        Assert.Equal([[-1, 1], [-1, 0]], g.user_colorID_as_paletteindexes);
        Assert.Equal([[false, true], [false, true]], g.therightones);
        Assert.Equal([1, 1], g.usecount_by_color);
        Assert.Empty(g.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_restored_tile_of_a_colour_beyond_the_palette_extends_the_use_counts_with_one_warning()
    {
        var g = new SceneManagement { palette = [Q(0, 0, 0)], take_over_data_from_previous_attempt = true };

        // The board is laid out directly, without a picture, because a palette made by the steps
        // wouldn't lead to an index beyond itself.
        g.lay_out_board([[0, 2], [0, 0]], Grid("TT", "TT"));

        Assert.Equal(["had to re-establish usecount array"], g.Log.Messages(LogLevel.Warning));
        // Index 2 with a palette of one colour makes the use counts grow to three entries: three
        // tiles of colour 0, none of 1, one of 2. The maximum counts keep the palette's length, so
        // the tile of colour 2 is missing from them but still counts as right.
        Assert.Equal([3, 0, 1], g.usecount_by_color);
        Assert.Equal([3], g.maxcount_by_color);
        Assert.Equal(4, g.rightcount);
    }

    [Fact]
    public void Steps_outside_one_to_eight_and_a_missing_picture_do_nothing()
    {
        var g = new SceneManagement { force_colormax = 8 };
        // Without a source picture even a valid step returns early and leaves the buckets unmade.
        g.raster_image_and_set_colors(1);
        Assert.Empty(g.procedural_palette);

        g.thesourcepic = Picture.Create(2, 2);
        // The picture is there now, so what stops these two calls is the step number alone.
        g.raster_image_and_set_colors(0);
        g.raster_image_and_set_colors(9);
        Assert.Empty(g.procedural_palette);
        Assert.Null(g.thepic);
    }

    [Fact]
    public void Every_tile_takes_the_palette_index_its_colour_key_names()
    {
        // Many colours over many reduction passes, so keys of every kind meet the lookup.
        var rng = new Random(9);
        var pic = Picture.Create(48, 40);
        for (int x = 0; x < 48; x++)
        {
            for (int y = 0; y < 40; y++)
            {
                // Blue is full in about a third of the pixels, which tests the upper limit of the
                // quantising, and about one pixel in nine is transparent.
                pic.SetPixel(x, y, new Colour(rng.NextSingle(), x / 48f, rng.Next(3) == 0 ? 1f : y / 40f, rng.Next(9) == 0 ? 0f : 1f));
            }
        }
        var g = Prepare(pic, colormax: 64);

        for (int x = 0; x < 48; x++)
        {
            for (int y = 0; y < 40; y++)
            {
                var s = pic.GetPixel(x, y);
                int k = g.solution_colorID_as_paletteindexes[x][y];
                if (s.a == 0f)
                {
                    Assert.Equal(-1, k);
                    continue;
                }
                // The key is worked out again from the source pixel, so the tile's index, the
                // colour table and the painted picture are each checked against the source and not
                // just against one another.
                string key = SceneManagement.collate_rgb_as_string(SceneManagement.quantised(s.r), SceneManagement.quantised(s.g), SceneManagement.quantised(s.b));
                Assert.Equal(g.lookup_color_to_use[key], k);
                Assert.Equal(g.palette[k], g.thepic!.GetPixel(x, y));
            }
        }
        // This message is logged for a colour whose key isn't in the table; none may appear when
        // the table comes from the same picture.
        Assert.DoesNotContain(g.Log.Messages(LogLevel.Info), m => m.StartsWith("did NOT", StringComparison.Ordinal));
    }

    [Fact]
    public void A_colour_table_replaced_after_the_palette_is_the_one_the_board_follows()
    {
        var a = Q(248, 128, 48);
        var b = Q(8, 16, 200);
        var g = ReadyForTheBoard(Columns([a, b]));
        // The new table knows only the second colour, 8, 16, 200, whose key is 0810C8. Replacing
        // it after step 7 and before build_board shows that the tiles are looked up when the board
        // is built.
        g.lookup_color_to_use = new Dictionary<string, int> { ["0810C8"] = 0 };

        g.build_board(1, 2, null);

        // The colour without a key is logged and painted white as palette colour 0.
        Assert.Equal([0, 0], g.solution_colorID_as_paletteindexes[0]);
        Assert.Contains("did NOT have a palette reference for: F88030", g.Log.Messages(LogLevel.Info));
        Assert.Equal(Colour.White, g.thepic!.GetPixel(0, 0));
        Assert.Equal(g.palette[0], g.thepic.GetPixel(0, 1));
    }

    [Fact]
    public void A_board_wider_than_its_picture_needs_no_paint_past_the_picture()
    {
        var a = Q(248, 128, 48);
        // The picture is one column wide and the board two, so column 1 has no source pixel. It is
        // treated like a transparent one: index -1 and a clear pixel.
        var g = ReadyForTheBoard(Columns([a, a]));

        g.build_board(2, 2, null);

        Assert.Equal([0, 0], g.solution_colorID_as_paletteindexes[0]);
        Assert.Equal([-1, -1], g.solution_colorID_as_paletteindexes[1]);
        Assert.Equal(g.palette[0], g.thepic!.GetPixel(0, 1));
        Assert.Equal(Colour.Clear, g.thepic.GetPixel(1, 0));
        Assert.Equal(4, g.thepic.Version);
    }
}
