using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>
/// The counts beside the colour buttons and under the swatch: how many of a colour's tiles are not
/// right yet, following every tap, a finished colour showing its done mark instead, and nothing of
/// it, nor the find button, once the picture is done.
/// </summary>
public sealed class TilesLeftTests
{
    // Colour 0 needs three tiles, colour 1 two, colour 2 one; one tile needs no paint.
    private static readonly string[] Board = ["001", "012", "1.0"];

    // What both layouts show, landscape | portrait; "-" where the count is hidden.
    private static string Counts(SceneManagement c, int colour) => Shown(c.palette_lefttexts_L[colour]) + "|" + Shown(c.palette_lefttexts_P[colour]);

    private static string Swatch(SceneManagement c) => Shown(c.paint_color_LeftText_L) + "|" + Shown(c.paint_color_LeftText_P);

    private static string Shown(Quorvel.Platform.UiNode label) => label.Shown ? label.Text ?? "" : "-";

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Counts_fall_at_the_tap_and_a_finished_colour_shows_its_done_mark_instead(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenBoard(Board);
        var c = player.Game;
        Assert.Equal("4|4", Counts(c, 0));
        Assert.Equal("3|3", Counts(c, 1));
        Assert.Equal("4|4", Swatch(c));

        player.Tap(0, 2);
        Assert.Equal("3|3", Counts(c, 0));
        Assert.Equal("3|3", Swatch(c));
        // A wrong colour is no step closer: no count moves.
        player.Tap(0, 0);
        Assert.Equal("3|3", Counts(c, 0));
        Assert.Equal("3|3", Counts(c, 1));

        player.SelectColour(2);
        Assert.Equal("1|1", Swatch(c));
        player.Tap(2, 1);
        Assert.Equal("-|-", Counts(c, 2));
        Assert.Equal("-|-", Swatch(c));
        Assert.True(c.palette_darknumber_images_L[2].Shown);
        Assert.Same(c.DONE_overlay_pic, c.palette_darknumber_images_P[2].Picture);
    }

    [Fact]
    public void Counts_come_from_the_board_when_a_started_picture_is_continued_and_after_a_reset()
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenBoard(Board);
        var c = player.Game;
        player.PaintRightTiles(3);
        int[] left = [.. Enumerable.Range(0, 3).Select(k => c.maxcount_by_color[k] - c.usecount_by_color[k])];
        for (int k = 0; k < 3; k++)
        {
            string shown = left[k] == 0 ? "-" : left[k].ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(shown + "|" + shown, Counts(c, k));
        }

        player.Click(player.ViewButton("NewStartBtn"));
        c.delete_progress();
        Assert.Equal("4|4", Counts(c, 0));
        Assert.Equal("3|3", Counts(c, 1));
        Assert.Equal("1|1", Counts(c, 2));
    }

    [Fact]
    public void A_done_picture_hides_the_swatch_count_and_the_find_button()
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenBoard(Board);
        var c = player.Game;
        Assert.True(c.FindBtn_L.Shown && c.FindBtn_P.Shown);

        player.PaintRightTiles(8);

        Assert.True(c.picture_is_done);
        Assert.False(c.FindBtn_L.Shown || c.FindBtn_P.Shown);
        Assert.All(c.palette_lefttexts_L.Concat(c.palette_lefttexts_P).Append(c.paint_color_LeftText_L).Append(c.paint_color_LeftText_P),
            label => Assert.False(label.IsShownInHierarchy));
        // Clicking where the button was does nothing more.
        var before = c.TheCamera.Position;
        c.find_clicked();
        player.Frames(20);
        Assert.Equal(before, c.TheCamera.Position);
    }
}
