/*
 * Plays small boards through a HeadlessPlayer and checks what a tap does to the tile shown, the
 * counts and the completion text. OpenBoard takes one string per row, top row first: a digit is a
 * colour index, a dot a tile that needs no paint. Coordinates are (x, y) with y = 0 at the bottom.
 * Shown gives a tile's number picture and packed tint, the number being 0 for none and otherwise
 * the colour index plus one. A board opens with colour 0 selected, so tests can tap at once.
 */
using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;
using static Quorvel.Tests.Fixtures.PaintingBoard;

namespace Quorvel.Tests.Painting;

/// <summary>Painting a tile: right and wrong taps, the counts, and late errors.</summary>
public class PaintBoardTests
{
    // Colour 0 on the left column, colour 1 on the right one; the bottom-right tile needs no paint.
    private static readonly string[] TwoColours = ["01", "01", "0."];

    [Fact]
    public void A_right_tap_shows_the_colour_a_wrong_one_stays_numbered_in_red_or_grey_while_its_colour_is_selected()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(TwoColours);
        var c = player.Game;

        player.Tap(0, 0);
        Assert.Equal((0, Packed(LightColours[0])), player.Shown(0, 0));
        Assert.Equal(1, c.rightcount);
        Assert.Equal("20% DONE", c.ComplText_L.Text);
        Assert.Equal(c.ComplText_L.Text, c.ComplText_P.Text);

        // Tile (1, 1) needs colour 1 and gets colour 0: it keeps its number 2 (index 1 plus one),
        // and neither the right count nor either colour's use count moves.
        player.Tap(1, 1);
        Assert.Equal((2, Red), player.Shown(1, 1));
        Assert.Equal(1, c.rightcount);
        Assert.Equal([1, 0], c.usecount_by_color);
        Assert.False(c.therightones[1][1]);

        // Selecting colour 1 turns its unfinished tiles grey, and that tint covers the red of the
        // wrong tile. The red is back once another colour is selected, so the error is hidden, not
        // forgotten.
        player.SelectColour(1);
        Assert.Equal((2, Grey), player.Shown(1, 1));
        Assert.Equal((2, Grey), player.Shown(1, 2));
        Assert.Equal((0, Packed(LightColours[0])), player.Shown(0, 0));
        player.SelectColour(0);
        Assert.Equal((2, Red), player.Shown(1, 1));
        Assert.Equal((2, White), player.Shown(1, 2));
        Assert.Equal((1, Grey), player.Shown(0, 1));
        Assert.Equal((0, White), player.Shown(1, 0));

        player.SelectColour(1);
        player.Tap(1, 1);
        Assert.Equal((0, Packed(LightColours[1])), player.Shown(1, 1));
        Assert.Equal(2, c.rightcount);
        Assert.Equal([1, 1], c.usecount_by_color);
    }

    [Fact]
    public void Repainting_a_wrong_tile_with_another_wrong_colour_keeps_it_red()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["012"]);
        // Tile (2, 0) needs colour 2, so both taps are wrong. The stored user colour ends as 0,
        // from the later tap, while number 3 and the red tint stay.
        player.SelectColour(1);
        player.Tap(2, 0);
        player.SelectColour(0);
        player.Tap(2, 0);

        Assert.Equal((3, Red), player.Shown(2, 0));
        Assert.Equal(0, player.Game.user_colorID_as_paletteindexes[2][0]);
        Assert.Equal(0, player.Game.rightcount);
    }

    [Fact]
    public void Taps_outside_the_board_on_unpaintable_tiles_and_in_other_views_change_nothing()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(TwoColours);
        var c = player.Game;
        player.SelectColour(1);

        player.Tap(1, 0);
        player.Tap(5, 1);
        player.Tap(-1, 1);
        c.show_pic_as_numbers();
        // This tap would be right in the painting view, so the unchanged count shows that the
        // numbers view blocks painting. The tap still reaches the board, as clicked_tile_coords
        // records (1, 2).
        player.Tap(1, 2);

        Assert.Equal(0, c.rightcount);
        Assert.All(c.user_colorID_as_paletteindexes.SelectMany(col => col), u => Assert.Equal(-1, u));
        Assert.Equal(new Quorvel.Platform.IntPair(1, 2), c.clicked_tile_coords);
        Assert.Empty(player.Log.Messages(Quorvel.Platform.LogLevel.Error));
    }

    [Fact]
    public void With_late_errors_forbidden_a_right_tile_stays_right()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["01"]);
        player.Tap(0, 0);
        player.SelectColour(1);
        player.Tap(0, 0);

        Assert.True(player.Game.therightones[0][0]);
        Assert.Equal(0, player.Game.user_colorID_as_paletteindexes[0][0]);
        Assert.Equal(1, player.Game.rightcount);
    }

    [Fact]
    public void With_late_errors_allowed_a_completed_colour_turns_incomplete_and_back()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["01", "11"]);
        var c = player.Game;
        c.forbid_late_error = false;
        player.Tap(0, 1);
        Assert.Equal(1, c.usecount_by_color[0]);
        Assert.True(c.palette_darknumber_images_L[0].Shown);
        Assert.Same(c.DONE_overlay_pic, c.palette_darknumber_images_L[0].Picture);
        // Cleared by hand so that the check after the last tap proves a second burst, not a flag
        // left from the first.
        c.pc_star_active = false;

        // An allowed late error has to undo what the right tap did: both counts, the right flag,
        // the done mark in both layouts and the percentage.
        player.SelectColour(1);
        player.Tap(0, 1);
        Assert.Equal((1, Red), player.Shown(0, 1));
        Assert.Equal(0, c.rightcount);
        Assert.Equal(0, c.usecount_by_color[0]);
        Assert.False(c.therightones[0][1]);
        Assert.False(c.palette_darknumber_images_L[0].Shown);
        Assert.False(c.palette_darknumber_images_P[0].Shown);
        Assert.Equal("0% DONE", c.ComplText_L.Text);

        player.SelectColour(0);
        player.Tap(0, 1);
        Assert.Equal(1, c.rightcount);
        Assert.True(c.pc_star_active);
        Assert.True(c.palette_darknumber_images_L[0].Shown);
    }

    [Fact]
    public void Repainting_a_right_tile_with_its_own_colour_counts_it_once_when_late_errors_are_allowed()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["00"]);
        var c = player.Game;
        c.forbid_late_error = false;
        player.Tap(0, 0);
        // The tile is already right; counting it again would give 2 right tiles while the other
        // one is still unpainted.
        player.Tap(0, 0);

        Assert.Equal(1, c.rightcount);
        Assert.Equal(1, c.usecount_by_color[0]);
        Assert.True(c.therightones[0][0]);
    }

    [Fact]
    public void The_last_tile_of_a_colour_bursts_that_colour_and_the_last_of_the_picture_shows_100()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["0011", "0.1."]);
        var c = player.Game;

        // Colours 0 and 1 have three tiles each, and two tiles need no paint. PaintRightTiles
        // finishes colour 0 first, so the third tile starts its burst (pc_star_active) at 3 of 6,
        // while stars_active waits for the whole picture. 5 of 6 is 83.3% and reads 83.
        player.PaintRightTiles(2);
        Assert.False(c.pc_star_active);
        player.PaintRightTiles(1);
        Assert.True(c.pc_star_active);
        Assert.Same(c.DONE_overlay_pic, c.palette_darknumber_images_L[0].Picture);
        Assert.False(c.stars_active);
        Assert.Equal("50% DONE", c.ComplText_P.Text);

        player.PaintRightTiles(2);
        Assert.Equal("83% DONE", c.ComplText_L.Text);
        Assert.False(c.stars_active);
        player.PaintRightTiles(1);
        Assert.Equal("100% DONE", c.ComplText_L.Text);
        Assert.True(c.stars_active);
        Assert.Equal(c.totalspots - c.whitecount, c.rightcount);
    }

    [Theory]
    [InlineData(1000, 0, 1, "1% DONE")]
    [InlineData(1000, 0, 999, "99% DONE")]
    [InlineData(1000, 0, 0, "0% DONE")]
    [InlineData(1000, 0, 1000, "100% DONE")]
    [InlineData(1000, 500, 250, "50% DONE")]
    [InlineData(9, 9, 0, "0% DONE")]
    public void The_completion_text_shows_1_for_any_right_tile_and_100_only_when_complete(int total, int white, int right, string expected)
    {
        using var player = new HeadlessPlayer();
        var c = player.Game;
        // The counts are set directly, with no board opened, to reach the edges: 1 of 1000 is 0.1%
        // but reads 1, 999 is 99.9% but reads 99, 250 of the 500 that need paint reads 50, and 9
        // white of 9 leaves nothing to divide by and reads 0.
        c.totalspots = total;
        c.whitecount = white;
        c.rightcount = right;
        c.update_completion_text();
        Assert.Equal(expected, c.ComplText_L.Text);
        Assert.Equal(expected, c.ComplText_P.Text);
    }

    [Fact]
    public void Clearing_misclicks_unpaints_wrong_tiles_and_leaves_right_ones()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["012", "012"]);
        var c = player.Game;
        player.PaintRightTiles(2);
        var before = Snapshot(player);
        c.clear_any_reds();
        Assert.Equal(before, Snapshot(player));

        player.SelectColour(2);
        player.Tap(1, 0);
        player.Tap(1, 1);
        // Clearing also works outside the painting view and puts the wrong tiles back to -1, the
        // value for unpainted. In the numbers view a right tile shows its number again, hence (1,
        // White) at (0, 0).
        c.show_pic_as_numbers();
        c.clear_any_reds();

        Assert.Equal([-1, -1], c.user_colorID_as_paletteindexes[1]);
        Assert.Equal([0, 0], c.user_colorID_as_paletteindexes[0]);
        Assert.Equal(2, c.rightcount);
        Assert.Equal((2, White), player.Shown(1, 0));
        Assert.Equal((1, White), player.Shown(0, 0));
    }

    internal static List<(int, uint)> Snapshot(HeadlessPlayer player)
    {
        var list = new List<(int, uint)>();
        for (int x = 0; x < player.Game.max_x; x++)
        {
            for (int y = 0; y < player.Game.max_y; y++)
            {
                list.Add(player.Shown(x, y));
            }
        }
        return list;
    }

    [Fact]
    public void The_shortcut_shows_the_triangle_near_the_origin_without_counting_it()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["0000", "1111", "0.00"]);
        var c = player.Game;
        // On this board the triangle takes in (0, 1) and (2, 0) but not (3, 0). The right count
        // stays 0 although the tiles look painted.
        c.cheat();

        Assert.Equal((0, Packed(LightColours[0])), player.Shown(0, 0));
        Assert.Equal((0, Packed(LightColours[1])), player.Shown(0, 1));
        Assert.Equal((0, Packed(LightColours[0])), player.Shown(2, 0));
        Assert.Equal((1, Grey), player.Shown(3, 0));
        Assert.Equal(0, c.rightcount);
        Assert.Equal(0, c.paint_color_index);
    }

    [Fact]
    public void The_shortcut_keeps_a_real_colour_selected_when_its_last_tile_needs_no_paint()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["10", "1."]);
        player.Game.cheat();

        Assert.Equal(1, player.Game.paint_color_index);
        Assert.Equal((0, White), player.Shown(1, 0));
    }

    [Fact]
    public void A_colour_without_a_use_count_or_over_its_total_is_reported_and_painting_goes_on()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["00", "11"]);
        var c = player.Game;
        // Breaks the totals on purpose: colour 1 loses its entry and colour 0 gets a total of 0,
        // so its first right tile makes 1 of 0.
        c.maxcount_by_color.RemoveAt(1);
        c.maxcount_by_color[0] = 0;
        c.pc_star_active = false;

        player.Tap(0, 1);
        player.SelectColour(1);
        player.Tap(0, 0);

        Assert.Equal(["more use than exist for color 0", "no list spot for color use count 1"],
            player.Log.Messages(Quorvel.Platform.LogLevel.Error));
        // Both taps still count as right. Only colour 0 gets a use count, and as 1 is past its
        // total, no burst starts.
        Assert.Equal(2, c.rightcount);
        Assert.Equal([1, 0], c.usecount_by_color);
        Assert.False(c.pc_star_active);
    }
}
