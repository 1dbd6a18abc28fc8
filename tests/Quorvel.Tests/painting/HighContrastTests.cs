using Quorvel.Hosting;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>High contrast changes how the board is drawn, never what it holds.</summary>
public sealed class HighContrastTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void High_contrast_marks_the_selected_colour_strongly_and_crosses_wrong_tiles_keeping_the_tints(bool on)
    {
        using var player = new HeadlessPlayer().Launch();
        player.OpenBoard(["01", "10"]);
        var c = player.Game;
        var board = c.TheBoard;
        if (on)
        {
            player.OpenSettings();
            player.ChooseSetting(SettingTable.HighContrast, 1);
            player.Key(GameKey.Back);
            player.Frame();
        }
        player.SelectColour(0);
        // Tile (0, 1) needs colour 0 and is lit; tile (1, 1) needs colour 1: painting it with 0 is wrong.
        player.Tap(1, 1);

        Assert.Equal(PaintingBoard.Grey, board.GetTintPacked(0, 1));
        Assert.Equal(PaintingBoard.Red, board.GetTintPacked(1, 1));
        Assert.Equal(on ? PaintingBoard.Packed(SceneManagement.ContrastHighlight) : PaintingBoard.Grey, board.GetDrawnTintPacked(0, 1));
        Assert.Equal(on, board.IsCrossed(1, 1));
        Assert.False(board.IsCrossed(0, 1));
        Assert.Equal(on, board.PureInk);

        // Turned off again over the same board, the look goes and the board is as it was.
        player.OpenSettings();
        player.ChooseSetting(SettingTable.HighContrast, 0);
        Assert.Equal(PaintingBoard.Grey, board.GetDrawnTintPacked(0, 1));
        Assert.False(board.IsCrossed(1, 1));
        Assert.False(board.PureInk);
        Assert.Equal(PaintingBoard.Red, board.GetTintPacked(1, 1));
    }
}
