/*
 * Compares the two tints a board gives for each tile: the stored one, and the drawn one that the
 * faint picture setting alters. PaintedBoard prepares a right tile, a wrong one and several
 * waiting ones, and returns the stored tints as a baseline. The tests then switch the setting or
 * the view and read both tints again.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>
/// The faint picture look: unpainted tiles drawn in a pale grey of their colour's lightness, with the
/// selected colour's tiles and wrong tiles still standing out, while the board keeps its tints.
/// </summary>
public sealed class FaintPictureTests
{
    // From dark to light, so the greys of unpainted tiles must come out in this order too.
    private static readonly Colour[] Palette =
    [
        new(0.1f, 0.1f, 0.1f, 1f), new(0.45f, 0.2f, 0.2f, 1f), new(0.6f, 0.7f, 0.5f, 1f), new(0.95f, 0.95f, 0.9f, 1f),
    ];

    /// <summary>
    /// The caller owns the returned player and has to dispose of it, which is what the
    /// discarded-looking using variables in the tests do.
    /// </summary>
    private static (HeadlessPlayer player, uint[] tints) PaintedBoard()
    {
        var player = new HeadlessPlayer().Launch();
        // Colour 0 is selected: (0, 0) is painted right with it, (1, 0) wrong, the rest wait.
        player.OpenBoard(["0123.", "0123."], Palette);
        player.SelectColour(0);
        player.Tap(0, 0);
        player.Tap(1, 0);
        return (player, ModelTints(player));
    }

    private static uint[] ModelTints(HeadlessPlayer player)
    {
        var board = player.Game.TheBoard;
        // Goes row by row: on this board, 5 wide, index 6 is tile (1, 1).
        return [.. Enumerable.Range(0, board.Width * board.Height).Select(i => board.GetTintPacked(i % board.Width, i / board.Width))];
    }

    [Fact]
    public void Unpainted_tiles_show_their_lightness_and_the_highlight_and_wrong_tiles_stand_out()
    {
        var (player, before) = PaintedBoard();
        using var _ = player;
        var board = player.Game.TheBoard;
        Assert.Equal(board.GetTintPacked(0, 0), board.GetDrawnTintPacked(0, 0));

        player.Game.change_setting(SettingTable.FaintPicture, 1);

        Assert.Equal(before, ModelTints(player));
        // Waiting tiles of colours 1, 2 and 3, in the palette's order from dark to light. Colour 1
        // is read at (1, 1) because (1, 0) was painted wrong.
        var greys = new[] { board.GetDrawnTint(1, 1), board.GetDrawnTint(2, 0), board.GetDrawnTint(3, 0) };
        Assert.All(greys, g => Assert.True(g.r == g.g && g.g == g.b, $"{g} is a grey"));
        Assert.True(greys[0].r < greys[1].r && greys[1].r < greys[2].r, "lighter colours give lighter greys");
        Assert.True(greys[2].r < 1f, "the lightest colour still shows");
        Assert.Equal(Palette[0], board.GetDrawnTint(0, 0), (a, b) => Math.Abs(a.r - b.r) < 0.01f);
        // Tile (0, 1) has the selected colour 0 and is still unpainted, so it carries the
        // highlight.
        var highlight = board.GetDrawnTint(0, 1);
        var wrong = board.GetDrawnTint(1, 0);
        Assert.Equal(new Colour(1f, 0f, 0f, 1f), wrong);
        foreach (var grey in greys)
        {
            Assert.True(Contrast.Ratio(highlight, grey) >= 1.5, $"highlight against {grey}");
            Assert.True(Contrast.Ratio(wrong, grey) >= 1.5, $"red against {grey}");
        }
        // The dot has no colour to show and stays white.
        Assert.Equal(Colour.White, board.GetDrawnTint(4, 0));
    }

    [Fact]
    public void The_numbers_view_is_drawn_faint_too_and_turning_the_look_off_draws_the_tints_again()
    {
        var (player, _) = PaintedBoard();
        using var _p = player;
        var board = player.Game.TheBoard;
        player.Game.change_setting(SettingTable.FaintPicture, 1);
        player.Game.show_pic_as_numbers();
        // Stored tints are plain white in this view, so the difference in lightness checked next
        // can come only from the drawn tints.
        Assert.All(Enumerable.Range(0, 4), x => Assert.Equal(Colour.White, board.GetTint(x, 0)));
        Assert.True(board.GetDrawnTint(0, 0).r < board.GetDrawnTint(3, 0).r);

        player.Game.show_pic_as_painted();
        player.Game.change_setting(SettingTable.FaintPicture, 0);
        for (int x = 0; x < board.Width; x++)
        {
            for (int y = 0; y < board.Height; y++)
            {
                Assert.Equal(board.GetTintPacked(x, y), board.GetDrawnTintPacked(x, y));
            }
        }
    }
}
