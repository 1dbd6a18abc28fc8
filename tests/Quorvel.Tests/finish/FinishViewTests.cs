/*
 * Follows a picture from its last tile into the finish view and out again. The view opens when the
 * completion burst has ended, not with the last tile, which is why FinishedPicture runs
 * BurstFrames more frames after painting. Leaving goes through the saving overlay back to the
 * chooser, and continuing a done picture opens the view without waiting for another burst. Action
 * finds a button in the layout in use.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;
using static Quorvel.Tests.Fixtures.PaintingBoard;

namespace Quorvel.Tests.Finish;

/// <summary>The finished picture's own view: opened by the end of the burst or by continuing a done picture, left as save-and-exit leaves.</summary>
public class FinishViewTests
{
    /// <summary>Frames the completion burst runs before it hides its stars.</summary>
    internal const int BurstFrames = 52;

    /// <summary>
    /// Paints w * h tiles because the burst needs the whole picture done; the default 5 x 4 gives
    /// the 20 right tiles that a later test counts. The caller owns the returned player and
    /// disposes it.
    /// </summary>
    internal static HeadlessPlayer FinishedPicture(int width = 1280, int height = 720, int w = 5, int h = 4)
    {
        var player = new HeadlessPlayer(width: width, height: height).WithPictures(GameFixtures.Colourful(w, h, 6));
        player.StartPicture(colourDepth: 3);
        player.PaintRightTiles(w * h);
        player.Frames(BurstFrames);
        return player;
    }

    /// <summary>
    /// Takes the name without its layout suffix: FinishBackBtn is looked up as FinishBackBtn_L in
    /// landscape.
    /// </summary>
    internal static UiNode Action(HeadlessPlayer player, string name) =>
        player.Root.Find(name + (player.Game.is_landscape ? "_L" : "_P"))!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_burst_ends_in_the_clean_picture_fitted_to_the_view_with_only_its_text_and_three_actions(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithPictures(GameFixtures.Colourful(5, 4, 6));
        player.StartPicture(colourDepth: 3);
        player.PaintRightTiles(20);
        var c = player.Game;
        Assert.False(c.finish_view_open);
        // Pressed while the burst is still running, when it must not bring up the delete warning.
        player.Click(Action(player, "NewStartBtn"));
        player.Frames(BurstFrames);

        Assert.False(c.DeleteWarningPanel_L.Shown || c.DeleteWarningPanel_P.Shown);

        Assert.True(c.finish_view_open);
        bool l = width > height;
        Assert.Equal(l, c.UI_Finish_L.Shown);
        Assert.Equal(!l, c.UI_Finish_P.Shown);
        Assert.False(c.UI_Landscape.Shown || c.UI_Portrait.Shown);
        Assert.Equal("100% DONE", (l ? c.FinishText_L : c.FinishText_P).Text);
        for (int x = 0; x < 5; x++)
        {
            for (int y = 0; y < 4; y++)
            {
                Assert.Equal((0, Packed(c.thepic!.GetPixel(x, y))), player.Shown(x, y));
            }
        }
        // The board's middle sits in the middle of the finish view's area, and the whole board fits it.
        var area = (l ? c.FinishArea_L : c.FinishArea_P).AnchoredRect(width, height);
        // A tile measures 0.98 world units, so the 5 x 4 board is 4.9 by 3.92 and its middle lies
        // at (2.45, 1.96).
        var middle = c.TheCamera.WorldToScreen(new Vec2(5 * 0.98f / 2f, 4 * 0.98f / 2f));
        Assert.Equal(area.Centre.x, middle.x, 1f);
        Assert.Equal(area.Centre.y, middle.y, 1f);
        // With the middles matched to a pixel, one corner is enough to test the fit: the opposite
        // one lies equally far out.
        var corner = c.TheCamera.WorldToScreen(new Vec2(5 * 0.98f, 4 * 0.98f));
        Assert.True(corner.x <= area.Right && corner.y <= area.Top);
        Assert.Contains("FinishReplayBtn", Action(player, "FinishReplayBtn").Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Tiles_that_need_no_paint_show_the_ground_and_a_drag_pans_without_painting()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["01", "1."]);
        // The dot is the tile that needs no paint, so three right tiles finish this 2 x 2 board.
        player.PaintRightTiles(3);
        player.Frames(BurstFrames);
        var c = player.Game;
        Assert.True(c.finish_view_open);
        Assert.Equal((0, 0u), player.Shown(1, 0));

        c.set_zoom(c.ZoomSlider_L.MinValue);
        var before = c.TheCamera.Position;
        player.Drag(new Vec2(640, 360), new Vec2(500, 300));
        Assert.NotEqual(before, c.TheCamera.Position);
        Assert.Equal(3, c.rightcount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(GameKey.Back)]
    [InlineData(GameKey.Enter)]
    public void Back_escape_and_enter_leave_through_the_saving_overlay_and_continuing_opens_the_finish_view_directly(GameKey? key)
    {
        using var player = FinishedPicture();
        var c = player.Game;
        if (key is { } pressed)
        {
            player.Key(pressed);
        }
        else
        {
            player.Click(Action(player, "FinishBackBtn"));
        }
        // The overlay has to be seen first: it is up after this frame, and the chooser is back
        // within six more.
        player.Frame();
        Assert.True(c.SavingOverlayPanel_L.Shown);
        player.Frames(6);
        Assert.Equal("choice", c.canvasmode);
        Assert.False(c.finish_view_open || c.UI_Finish_L.Shown);

        player.Continue();
        Assert.True(c.finish_view_open);
        Assert.True(c.UI_Finish_L.Shown);
        Assert.False(c.UI_Landscape.Shown);
        Assert.Equal(20, c.rightcount);
    }

    [Fact]
    public void Painting_keys_do_nothing_on_the_finish_view_and_the_zoom_keys_still_zoom()
    {
        using var player = FinishedPicture();
        var c = player.Game;
        player.Key(GameKey.V);
        player.Key(GameKey.F);
        player.Frame();
        Assert.Equal("painting", c.paintmode);
        // Read after V and F have been handled, so the change below is the plus key's; a smaller
        // orthographic size shows less of the world, which is zooming in.
        float size = c.TheCamera.OrthographicSize;
        player.Key(GameKey.Plus);
        player.Frame();
        Assert.True(c.TheCamera.OrthographicSize < size);
    }
}
