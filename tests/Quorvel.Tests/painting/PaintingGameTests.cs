/*
 * Runs whole games on one 6 by 4 picture, 24 tiles, from the chooser through painting to the
 * stored record. Player launches the game and supplies the picture; StartPicture, PaintRightTiles
 * and SaveAndLeave drive it, and StoredRecord reads back what was saved. A record holds a T or F
 * per tile, grouped by column, then the right count and further numbers, each after an @ sign.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>Whole games from the chooser's start button, painted and left as a player does it.</summary>
public class PaintingGameTests
{
    private static HeadlessPlayer Player(int width = 1280, int height = 720) =>
        new HeadlessPlayer(width: width, height: height).Launch().WithPictures(GameFixtures.Colourful(6, 4, 5));

    private static string StoredRecord(HeadlessPlayer player) =>
        player.Game.Prefs.GetString(player.Game.refkey_for(new IntPair(0, 0)));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_small_picture_painted_to_the_end_shows_100_and_is_stored_complete(int width, int height)
    {
        using var player = Player(width, height);
        player.StartPicture(colourDepth: 3);
        var c = player.Game;
        Assert.Equal("painting", c.paintmode);
        Assert.Equal("0% DONE", c.ComplText_L.Text);

        // 23 of 24 is 95.8%, which is cut to 95, not rounded up.
        player.PaintRightTiles(23);
        Assert.Equal("95% DONE", c.ComplText_P.Text);
        player.PaintRightTiles(1);

        Assert.Equal("100% DONE", c.ComplText_L.Text);
        Assert.True(c.stars_active);
        Assert.StartsWith("TTTT|TTTT|TTTT|TTTT|TTTT|TTTT@24@24@0@", StoredRecord(player));
        Assert.All(Enumerable.Range(0, c.palette.Count), i => Assert.Same(c.DONE_overlay_pic, c.palette_darknumber_images_L[i].Picture));
    }

    [Fact]
    public void Resetting_and_leaving_stores_a_record_without_right_tiles_and_the_chooser_shows_no_progress()
    {
        using var player = Player();
        player.StartPicture(colourDepth: 3);
        // One tile short of done: a done picture opens its finish view, which has no reset.
        player.PaintRightTiles(23);
        player.SaveAndLeave();
        Assert.Equal(95, player.Game.check_for_percentage_complete(new IntPair(0, 0)));

        player.Continue();
        Assert.Equal(23, player.Game.rightcount);
        // Reset takes two clicks: the start button, then the confirming one. Both are the
        // landscape controls, which match Player's default size of 1280 by 720.
        player.Click(player.Game.UI_Landscape.Find("NewStartBtn_L")!);
        player.Frame();
        player.Click(player.Game.DeleteDoItBtn_L);
        player.SaveAndLeave();

        Assert.DoesNotContain('T', StoredRecord(player));
        Assert.StartsWith("FFFF|FFFF|FFFF|FFFF|FFFF|FFFF@0@24@", StoredRecord(player));
        Assert.DoesNotContain("%", player.Chooser().CompletionTexts[0].Text ?? "");
    }

    [Fact]
    public void A_continuous_drag_on_a_prepared_board_paints_each_tile_it_crosses()
    {
        using var player = Player();
        player.StartPicture(colourDepth: 3);
        var c = player.Game;
        player.Click(c.UI_Landscape.Find("DrawContinuousBtn_L")!);
        // The drag paints with colour 0, so in the bottom row only the columns that need 0 may
        // turn right.
        var row = Enumerable.Range(0, c.max_x).Where(x => c.solution_colorID_as_paletteindexes[x][0] == 0).ToList();

        // Four steps per column, 24 over five tile widths, move the pointer about a fifth of a
        // tile at a time, so no tile is jumped over.
        player.Drag(player.TileCentre(0, 0), player.TileCentre(c.max_x - 1, 0), steps: 4 * c.max_x);

        Assert.All(Enumerable.Range(0, c.max_x), x => Assert.Equal(row.Contains(x), c.therightones[x][0]));
        Assert.Equal(row.Count, c.rightcount);
    }
}
