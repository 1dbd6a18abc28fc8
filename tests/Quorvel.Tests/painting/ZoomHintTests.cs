/*
 * Runs boards of several sizes in both orientations and compares the zoom hint with what the board
 * says about its numbers. The first three tests go through a headless player, drawing a frame
 * after a change before they look at the hint. The last builds only a camera and a board, to pin
 * the tile size at which numbers become readable.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>The hint to zoom in, shown exactly while a board's numbers are too small to be drawn.</summary>
public sealed class ZoomHintTests
{
    [Theory]
    [InlineData(1280, 720, 100, 63)]
    [InlineData(720, 1280, 100, 63)]
    [InlineData(1280, 720, 128, 128)]
    [InlineData(1280, 720, 12, 10)]
    public void The_first_frame_of_a_board_shows_numbers_or_the_hint(int width, int height, int w, int h)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithPictures(GameFixtures.Colourful(w, h, 40));
        player.PressStart();
        var g = player.Game;
        // The board becomes ready over several frames; the limit of 200 turns a board that never
        // does into a failed assertion instead of an endless loop.
        for (int frames = 0; !g.BoardIsReady && frames < 200; frames++)
        {
            player.Frame();
        }

        var hint = g.is_landscape ? g.ZoomHint_L : g.ZoomHint_P;
        Assert.True(g.BoardIsReady);
        Assert.Equal(!g.TheBoard.NumbersReadable, hint.IsShownInHierarchy);
        // Checked apart from NumbersReadable, so that the two cannot be wrong together: 6300 and
        // 16384 tiles need the hint, 120 do not.
        Assert.Equal(w * h > 1000, hint.IsShownInHierarchy);
        Assert.Equal("ZOOM IN TO SEE THE NUMBERS", hint.Children.Single().Text);
    }

    [Fact]
    public void The_hint_goes_once_the_numbers_can_be_read_and_in_the_preview()
    {
        using var player = new HeadlessPlayer().WithPictures(GameFixtures.Colourful(100, 63, 40));
        player.StartPicture();
        var g = player.Game;
        player.Frame();
        Assert.True(g.ZoomHint_L.Shown);

        // The slider's lowest value is the closest zoom.
        g.ZoomSlider_L.Value = g.ZoomSlider_L.MinValue;
        player.Frame();
        Assert.True(g.TheBoard.NumbersReadable);
        Assert.False(g.ZoomHint_L.Shown);

        // Zooming out first makes the numbers too small again, so only the preview can be what
        // keeps the hint away.
        g.zoom_out();
        g.show_pic_as_tilemap();
        player.Frame();
        Assert.False(g.ZoomHint_L.Shown, "the preview shows no numbers");
        g.show_pic_as_numbers();
        player.Frame();
        Assert.True(g.ZoomHint_L.Shown);

        player.SaveAndLeave();
        Assert.False(g.ZoomHint_L.Shown || g.ZoomHint_P.Shown);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_hint_lies_on_the_board_clear_of_every_control(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithPictures(GameFixtures.Colourful(128, 128, 40));
        player.StartPicture();
        player.Frame();
        var g = player.Game;
        var screen = g.is_landscape ? g.UI_Landscape : g.UI_Portrait;
        var hint = g.is_landscape ? g.ZoomHint_L : g.ZoomHint_P;
        Assert.True(hint.IsShownInHierarchy);

        // && binds before ||, so a node whose name starts with PaletteBar is checked even if it
        // does not block the pointer itself.
        var controls = screen.Children.Where(n => n.IsShownInHierarchy && n != hint && n.BlocksPointer || n.Name.StartsWith("PaletteBar", StringComparison.Ordinal));
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            // Less than one square pixel of overlap is allowed, so edges may touch.
            var overlap = hint.Layout.Bounds.Intersect(control.Layout.Bounds);
            Assert.True(overlap.Width * overlap.Height < 1f, $"the hint covers {control.Name}");
        }
        Assert.False(hint.Interactive || hint.BlocksPointer, "a tap through the hint reaches the board");
    }

    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10f, true)]
    public void Numbers_are_readable_from_ten_pixel_tiles(float tilePixels, bool readable)
    {
        var player = new PlayerServices(new GameLog(echoToStandardError: false)) { ScreenHeight = 720 };
        var camera = new GameCamera(player);
        var board = new TileBoard();
        board.AttachToCamera(camera);
        board.StartLevel(4, 4);
        // The orthographic size is half the view's height in world units. For 10-pixel tiles it is
        // 36 tile sizes, so 72 tiles fill the 720 pixels.
        camera.OrthographicSize = 720f / 2f * board.TileSize / tilePixels;

        // Confirms the camera set-up first, so a failure below is about the limit and not the
        // zoom.
        Assert.Equal(tilePixels, board.TilePixels, 3);
        Assert.Equal(readable, board.NumbersReadable);
    }
}
