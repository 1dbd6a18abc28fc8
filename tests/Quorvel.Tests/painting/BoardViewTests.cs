/*
 * Checks that the numbers, preview and painting views draw the right tile and tint, and that
 * changing views loses no painting. The tests open small boards from text grids, paint through
 * HeadlessPlayer, switch views by button or by calling the game directly, and read back pairs of
 * tile number and tint. The painted view is rebuilt from the stored painting state, so its result
 * can be compared with an earlier snapshot or with a tile-by-tile drawing.
 */
using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;
using static Quorvel.Tests.Fixtures.PaintingBoard;

namespace Quorvel.Tests.Painting;

/// <summary>The board's numbers, preview and painting views.</summary>
public class BoardViewTests
{
    [Fact]
    public void Numbers_and_preview_views_show_their_picture_and_the_painting_view_restores_every_state()
    {
        using var player = new HeadlessPlayer();
        // The last string is row y = 0, so the dot, a tile without a colour, is (2, 0).
        player.OpenBoard(["012", "01."]);
        var c = player.Game;
        player.PaintRightTiles(3);
        player.SelectColour(2);
        // Tile (1, 1) wants colour 1, so colour 2 is wrong there: it keeps number 2 and turns red,
        // while the waiting tile of colour 2, number 3, is highlighted grey.
        player.Tap(1, 1);
        var painted = PaintBoardTests.Snapshot(player);
        Assert.Contains((2, Red), painted);
        Assert.Contains((3, Grey), painted);

        c.show_pic_as_numbers();
        Assert.Equal("numbers", c.paintmode);
        Assert.True(c.PreviewLabel_L.Shown && c.PreviewLabel_P.Shown);
        // A tile number is the colour index plus one, and 0 stands for no number, as on the dot.
        Assert.Equal((1, White), player.Shown(0, 0));
        Assert.Equal((2, White), player.Shown(1, 0));
        Assert.Equal((0, White), player.Shown(2, 0));

        c.show_pic_as_painted();
        Assert.Equal(painted, PaintBoardTests.Snapshot(player));
        Assert.False(c.PreviewLabel_L.Shown || c.PreviewLabel_P.Shown);

        c.show_pic_as_tilemap();
        Assert.Equal("preview", c.paintmode);
        Assert.True(c.PreviewLabel_P.Shown);
        // The preview ignores what was painted: the wrong tile shows its true colour 1 and no
        // number.
        Assert.Equal((0, Packed(LightColours[1])), player.Shown(1, 1));
        Assert.Equal((0, Packed(c.thepic!.GetPixel(2, 0))), player.Shown(2, 0));

        c.show_pic_as_painted();
        Assert.Equal(painted, PaintBoardTests.Snapshot(player));
        Assert.Equal(3, c.rightcount);
    }

    [Theory]
    [InlineData(1280, 720, "ShowNumbersBtn")]
    [InlineData(720, 1280, "ShowNumbersBtn")]
    [InlineData(1280, 720, "ShowPreviewBtn")]
    public void Picking_a_colour_in_another_view_goes_back_to_painting_and_marks_its_button(int width, int height, string view)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        player.OpenBoard(["01"]);
        var c = player.Game;
        player.Click(player.ViewButton(view));
        player.SelectColour(1);
        player.Frame();

        Assert.Equal("painting", c.paintmode);
        Assert.False(c.PreviewLabel_L.Shown || c.PreviewLabel_P.Shown);
        Assert.Equal(Quorvel.Scene.ViewMarker.Marked, player.ViewButton("ShowPaintedBtn").Style);
        Assert.NotEqual(Quorvel.Scene.ViewMarker.Marked, player.ViewButton(view).Style);
        Assert.Equal((2, Grey), player.Shown(1, 0));
        // Only a board back in painting mode counts this tap, so the mode has changed and not just
        // the labels.
        player.Tap(1, 0);
        Assert.Equal(1, c.rightcount);
    }

    [Fact]
    public void Short_grids_are_reported_and_the_rest_is_drawn()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["01", "01"]);
        var c = player.Game;
        // The lists are indexed by column, then row. Column 1 is now one tile short, and it must
        // be drawn like this before the whole column is removed, or the error about y would never
        // be logged.
        c.user_colorID_as_paletteindexes[1].RemoveAt(1);
        c.show_pic_as_painted();
        c.user_colorID_as_paletteindexes.RemoveAt(1);
        c.clear_any_reds();
        player.Click(player.TileCentre(1, 0));
        c.show_pic_as_numbers();
        // The numbers come from the solution, so (1, 1) is still drawn although the user's data
        // for its column is gone.
        Assert.Equal((2, White), player.Shown(1, 1));

        var errors = player.Log.Messages(Quorvel.Platform.LogLevel.Error).ToList();
        Assert.Contains("y of 1 exceeds stored paletteindex[1] pic data. user is 1", errors);
        Assert.Contains("x of 1 exceeds stored paletteindex pic data", errors);
        Assert.Contains("user data can't accept x of 1", errors);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_whole_board_redraw_draws_every_tile_as_its_own_redraw_does_in_every_look(bool highContrast, bool faint)
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["0122", "01.1", "2210"]);
        var c = player.Game;
        player.PaintRightTiles(3);
        player.SelectColour(2);
        player.Tap(1, 1);
        c.high_contrast = highContrast;
        c.faint_picture = faint;
        var board = c.TheBoard;
        List<(int, uint, uint, bool)> Tiles() =>
            [.. from x in Enumerable.Range(0, board.Width) from y in Enumerable.Range(0, board.Height)
                select (board.GetTile(x, y), board.GetTintPacked(x, y), board.GetDrawnTintPacked(x, y), board.IsCrossed(x, y))];

        // Both drawings begin with StartLevel, so a tile that one of them skips can't pass on what
        // the other left behind.
        board.StartLevel(board.Width, board.Height);
        for (int x = 0; x < board.Width; x++)
        {
            for (int y = 0; y < board.Height; y++)
            {
                c.update_pictile(x, y);
            }
        }
        var oneByOne = Tiles();
        // Copied column by column, since the redraw below may change the same lists in place.
        var lit = c.highlighted.Select(column => column.ToList()).ToList();
        board.StartLevel(board.Width, board.Height);
        c.show_pic_as_painted();

        Assert.Equal(oneByOne, Tiles());
        Assert.Equal(lit, c.highlighted);
        // Without a wrong and a highlighted tile on the board, the comparison would not cover
        // those two cases.
        Assert.Contains(oneByOne, t => t.Item2 == Red);
        Assert.Contains(oneByOne, t => t.Item2 == Grey);
    }
}
