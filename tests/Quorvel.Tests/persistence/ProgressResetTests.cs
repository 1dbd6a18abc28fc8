/*
 * Drives the reset dialogue through a headless player and checks the game's counters, tile arrays
 * and drawn tiles afterwards. Both tests paint something, open the dialogue with NewStartBtn and
 * then press either its confirm or its cancel button. Confirming must empty the progress but keep
 * the palette choice; cancelling must leave a snapshot taken beforehand unchanged.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;
using static Quorvel.Tests.Fixtures.PaintingBoard;

namespace Quorvel.Tests.Persistence;

/// <summary>The reset dialogue: confirming unpaints the board, cancelling keeps it.</summary>
public class ProgressResetTests
{
    private static Button DialogueButton(HeadlessPlayer player, string name) => (Button)player.Root.Find(name)!;

    [Theory]
    [InlineData(1280, 720, "_L")]
    [InlineData(720, 1280, "_P")]
    public void Confirming_the_reset_unpaints_everything_and_keeps_the_selected_colour(int width, int height, string suffix)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        player.OpenBoard(["0011", "0122"]);
        var c = player.Game;
        player.PaintRightTiles(5);
        player.SelectColour(2);
        // Colour 2 goes onto a tile whose own colour is 0, so this tap adds no right tile and the
        // count stays at 5.
        player.Tap(0, 0);
        player.Frame();

        player.Click(DialogueButton(player, "NewStartBtn" + suffix));
        player.Frame();
        Assert.True(c.DeleteWarningPanel_L.Shown && c.DeleteWarningPanel_P.Shown);
        // The open dialogue takes the press; the board beneath it is not painted.
        player.Tap(1, 1);
        Assert.Equal(5, c.rightcount);
        player.Click(DialogueButton(player, "DeleteDoItBtn" + suffix));

        Assert.False(c.DeleteWarningPanel_L.Shown || c.DeleteWarningPanel_P.Shown);
        Assert.Equal(0, c.rightcount);
        Assert.All(c.usecount_by_color, u => Assert.Equal(0, u));
        Assert.All(c.user_colorID_as_paletteindexes.SelectMany(col => col), u => Assert.Equal(-1, u));
        Assert.All(c.therightones.SelectMany(col => col), Assert.False);
        // The totals come from the picture, not from progress: the rows hold three 0s, three 1s
        // and two 2s.
        Assert.Equal([3, 3, 2], c.maxcount_by_color);
        Assert.Equal(2, c.paint_color_index);
        Assert.Equal("0% DONE", c.ComplText_L.Text);
        // Rows count from the bottom, so (0, 0) and (3, 0) lie in "0122" with colours 0 and 2.
        // Labels are the index plus one, and Grey marks the tile of the still selected colour.
        Assert.Equal((1, White), player.Shown(0, 0));
        Assert.Equal((3, Grey), player.Shown(3, 0));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(c.palette_darknumber_images_L[i].Shown));
    }

    [Fact]
    public void Cancelling_leaves_the_board_as_it_was()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["01"]);
        var c = player.Game;
        player.Tap(0, 0);
        var before = PaintBoardTests_Snapshot(player);

        player.Click(DialogueButton(player, "NewStartBtn_L"));
        player.Frame();
        player.Click(DialogueButton(player, "CancelDeleteBtn_L"));

        Assert.False(c.DeleteWarningPanel_L.Shown);
        Assert.Equal(1, c.rightcount);
        Assert.Equal(before, PaintBoardTests_Snapshot(player));
    }

    private static List<(int, uint)> PaintBoardTests_Snapshot(HeadlessPlayer player) => Painting.PaintBoardTests.Snapshot(player);
}
