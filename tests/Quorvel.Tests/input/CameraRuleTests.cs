/*
 * Plays boards through a headless player and checks where the picture lands on screen and what the
 * zoom sliders show. The fitting test runs the Boards combinations through AssertFitted, once
 * after opening and once after a resize, and AssertFitted gets the picture's rectangle from
 * PictureOnScreen. The other tests move the camera by slider, button, wheel or direct call and
 * compare its size, its middle and both slider values. After a resize or a queued input event a
 * frame has to run before the result is read.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Input;

/// <summary>
/// The camera's one rule: a board opens whole in the part of the screen no control covers, is fitted
/// again when the layout switches, and the zoom sliders always show the camera.
/// </summary>
public sealed class CameraRuleTests
{
    /// <summary>
    /// Pairs 6 board sizes with 5 screen changes, 30 cases in all. A row reads board width and
    /// height, opening screen, then the screen resized to; 1280 x 720 to 720 x 1280 turns the
    /// layout, while 900 x 900 to 1000 x 900 is the resize that keeps it.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> Boards()
    {
        var data = new TheoryData<int, int, int, int, int, int>();
        (int w, int h)[] boards = [(8, 8), (32, 20), (32, 32), (100, 63), (128, 128), (20, 90)];
        // Turns both ways, the odd shapes, and a resize that keeps the layout.
        (int w, int h, int w2, int h2)[] screens =
            [(1280, 720, 720, 1280), (720, 1280, 1280, 720), (900, 900, 1000, 900), (1600, 600, 600, 1500), (720, 1280, 900, 900)];
        foreach (var (w, h) in boards)
        {
            foreach (var (sw, sh, tw, th) in screens)
            {
                data.Add(w, h, sw, sh, tw, th);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_whole_picture_lies_in_the_board_area_at_the_opening_and_after_a_turn_or_a_resize(int w, int h, int width, int height,
        int turnedWidth, int turnedHeight)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        player.OpenFullBoard(w, h, 3);
        // The numbers view shows its banner, which must not cover the picture either.
        player.Click(player.ViewButton("ShowNumbersBtn"));

        AssertFitted(player);

        player.Resize(turnedWidth, turnedHeight);
        // The new size is acted on during a frame, so the fit is checked only after one has run.
        player.Frame();

        AssertFitted(player);
    }

    [Fact]
    public void A_zoomed_in_view_keeps_its_zoom_beyond_the_fit_and_its_middle_tile_across_a_turn()
    {
        using var player = new HeadlessPlayer(width: 1280, height: 720);
        player.OpenFullBoard(60, 40, 3);
        var c = player.Game;
        // Read straight after opening, when the camera still stands at the fitted size; the later
        // sizes are measured against it.
        float fit = c.TheCamera.OrthographicSize;
        // A third of the fitted size shows the board three times larger. The turn has to keep this
        // ratio, not the size itself: a fit of 30 gives 10 here, and if the turned fit were 60 the
        // camera should end at 20.
        c.ZoomSlider_L.Value = fit / 3f;
        // An off-centre tile is used because a plain re-centring after the turn would otherwise
        // pass unnoticed.
        c.move_to_tilecoords(45, 10);
        var middle = c.view_centre();

        player.Resize(720, 1280);
        player.Frame();

        Assert.False(c.is_landscape);
        Assert.Equal(middle.x, c.view_centre().x, 0.05f);
        Assert.Equal(middle.y, c.view_centre().y, 0.05f);
        float turnedFit = c.fitted_zoom(false, 720, 1280);
        Assert.Equal(turnedFit / 3f, c.TheCamera.OrthographicSize, 0.05f);
        Assert.Equal(c.TheCamera.OrthographicSize, c.ZoomSlider_P.Value);
    }

    [Fact]
    public void The_sliders_follow_every_change_of_the_camera_quietly_and_within_their_range()
    {
        using var player = new HeadlessPlayer();
        player.OpenFullBoard(40, 30, 3);
        var c = player.Game;
        void SlidersShowTheCamera()
        {
            // The camera may stand outside the slider range, so the expected value is its size
            // clamped to that range. Both sliders are held to the left one's limits, which
            // therefore have to match on the two.
            float shown = Math.Clamp(c.TheCamera.OrthographicSize, c.ZoomSlider_L.MinValue, c.ZoomSlider_L.MaxValue);
            Assert.Equal(shown, c.ZoomSlider_L.Value, 0.0001f);
            Assert.Equal(shown, c.ZoomSlider_P.Value, 0.0001f);
        }
        SlidersShowTheCamera();

        player.Click(player.Root.Find("ZoomOutBtn_L")!);
        // The expected size counts back from the slider's end, not from the opening size: a
        // maximum of 40 would give 36.
        Assert.Equal(c.ZoomSlider_L.MaxValue - 4f, c.TheCamera.OrthographicSize, 0.0001f);
        SlidersShowTheCamera();

        c.ZoomSlider_P.Value = 7f;
        Assert.Equal(7f, c.TheCamera.OrthographicSize);
        SlidersShowTheCamera();

        // At the far end a screen change nudges the camera past the range: the sliders stop at the end
        // and, set quietly, don't pull the camera back.
        c.ZoomSlider_L.Value = c.ZoomSlider_L.MaxValue;
        c.set_orientation(true);
        // The camera is 0.01 past the maximum here. Were the sliders to notify when they are set
        // to their clamped value, the camera would be pulled back to the maximum and this would
        // fail.
        Assert.Equal(c.ZoomSlider_L.MaxValue + 0.01f, c.TheCamera.OrthographicSize, 0.0001f);
        SlidersShowTheCamera();

        player.Driver.Enqueue(InputEvent.WheelTurn(new Vec2(640, 360), 2f));
        player.Frame();
        SlidersShowTheCamera();
    }

    [Theory]
    [InlineData(1280, 720, "ZoomSlider_L")]
    [InlineData(720, 1280, "ZoomSlider_P")]
    public void Right_on_a_zoom_slider_zooms_in(int width, int height, string name)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        player.OpenFullBoard(64, 48, 3);
        var c = player.Game;
        var slider = (Slider)player.Root.Find(name)!;
        var track = slider.Layout.Bounds;

        // The slider's value is the camera size, and a small size means a close view, so the right
        // end stands for MinValue and the left end for MaxValue. TrackPosition runs the other way
        // from the value: 1 at the right, 0 at the left. Clicking one pixel inside the edge misses
        // the exact end, hence the tolerances.
        player.Click(new Vec2(track.Right - 1f, track.Centre.y));
        Assert.Equal(slider.MinValue, c.TheCamera.OrthographicSize, 0.5f);
        Assert.Equal(1f, slider.TrackPosition, 0.02f);

        player.Click(new Vec2(track.X + 1f, track.Centre.y));
        Assert.Equal(slider.MaxValue, c.TheCamera.OrthographicSize, 0.5f);
        Assert.Equal(0f, slider.TrackPosition, 0.02f);
    }

    [Fact]
    public void The_centre_button_brings_a_panned_view_back_over_the_middle_at_the_same_zoom()
    {
        using var player = new HeadlessPlayer();
        player.OpenFullBoard(64, 48, 3);
        var c = player.Game;
        // A size set by hand shows that centring moves the camera without fitting it again.
        c.ZoomSlider_L.Value = 8f;
        c.move_to_tilecoords(3, 40);

        player.Click(player.Root.Find("CentreBtn_L")!);

        // The view's middle is compared, not the camera's position. Half of 64 x 48 at 0.98 a tile
        // gives 31.36 and 23.52.
        Assert.Equal(32 * 0.98f, c.view_centre().x, 0.01f);
        Assert.Equal(24 * 0.98f, c.view_centre().y, 0.01f);
        Assert.Equal(8f, c.TheCamera.OrthographicSize);
    }

    /// <summary>
    /// Checks the fit in three ways: the picture is inside board_area, it fills at least 85 % of
    /// that area in one direction, and no control overlaps it. In an area of 1000 x 500 a picture
    /// 850 wide or 425 high is large enough. Both sliders must also equal the camera size,
    /// unclamped, so a fitted size has to lie within their range.
    /// </summary>
    private static void AssertFitted(HeadlessPlayer player)
    {
        var c = player.Game;
        // Lays the tree out for the current screen size first, since the bounds read below come
        // from layout.
        player.Root.LayoutAsRoot(player.Player.ScreenWidth, player.Player.ScreenHeight);
        var area = c.board_area();
        var picture = PictureOnScreen(c);
        string where = $"picture {picture} in area {area} at {player.Player.ScreenWidth} x {player.Player.ScreenHeight}";
        // Half a pixel of slack on the four sides absorbs rounding.
        Assert.True(picture.X >= area.X - 0.5f && picture.Y >= area.Y - 0.5f && picture.Right <= area.Right + 0.5f && picture.Top <= area.Top + 0.5f,
            where);
        // Fitted, not merely inside: the picture spans most of the area one way.
        Assert.True(picture.Width >= 0.85f * area.Width || picture.Height >= 0.85f * area.Height, where);

        // Whatever the area's definition says, no control of the screen lies over the picture.
        var screen = c.is_landscape ? c.UI_Landscape : c.UI_Portrait;
        foreach (var node in screen.SelfAndDescendants().Where(n => n.IsShownInHierarchy && n != screen))
        {
            // The board surface is interactive but lies under the picture by design, so it is let
            // through by name. The preview labels are added below because they count even when
            // they are not interactive.
            bool control = node.Interactive && !node.Name.StartsWith("BoardSurface", StringComparison.Ordinal);
            if (control || node == c.PreviewLabel_L || node == c.PreviewLabel_P)
            {
                var overlap = node.Layout.Bounds.Intersect(picture);
                // Judged by overlapping area, so controls that merely touch the picture's edge,
                // sharing less than one square pixel, still pass.
                Assert.True(overlap.Width * overlap.Height < 1f, $"{node.Name} covers part of the {where}");
            }
        }
        Assert.Equal(c.TheCamera.OrthographicSize, c.ZoomSlider_L.Value, 0.0001f);
        Assert.Equal(c.TheCamera.OrthographicSize, c.ZoomSlider_P.Value, 0.0001f);
    }

    /// <summary>
    /// Projects two opposite board corners through the camera and spans a rectangle between them.
    /// The far corner is the tile count times 0.98, so a 100 x 63 board reaches (98, 61.74) in
    /// world units. Width and height come out positive only while the second corner projects right
    /// of and above the first.
    /// </summary>
    private static ScreenRect PictureOnScreen(SceneManagement c)
    {
        var low = c.TheCamera.WorldToScreen(Vec2.Zero);
        var high = c.TheCamera.WorldToScreen(new Vec2(c.max_x * 0.98f, c.max_y * 0.98f));
        return new ScreenRect(low.x, low.y, high.x - low.x, high.y - low.y);
    }
}
