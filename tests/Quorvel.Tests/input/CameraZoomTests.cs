/*
 * Feeds touches, wheel turns, side-button pans and slider values to a headless player and checks
 * the camera's size and position. Input goes in through TouchFrame or the driver's queue and takes
 * effect when a frame runs, whereas setting a slider's value or calling done_drag acts at once.
 * Several tests also read rightcount, to show that moving the view paints nothing. A wheel turn
 * also blocks tapping for a while, so the order and number of frames matter.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Input;

/// <summary>Zooming by pinch, slider and wheel, and panning within the board.</summary>
public class CameraZoomTests
{
    // Two fingers 200 pixels apart whose distance changed by `closer` since the last frame.
    private static Touch[] Pinch(float closer) =>
    [
        new Touch(new Vec2(540f, 360f), new Vec2(closer / 2f, 0f)),
        new Touch(new Vec2(740f, 360f), new Vec2(-closer / 2f, 0f)),
    ];

    /// <summary>
    /// Up to and including size 10 a pixel of pinch changes the size by 0.025, above it by 0.05: 20
    /// pixels take 10 to 10.5 but 10.5 to 11.5. The size before the pinch picks the rate, so 12
    /// with -40 loses the full 2. The last two rows overshoot, to 220 and 0.25, and stop at 40 and
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 10.5f)]
    [InlineData(10.5f, 20f, 11.5f)]
    [InlineData(12f, -40f, 10f)]
    [InlineData(9f, -20f, 8.5f)]
    [InlineData(20f, 4000f, 40f)]
    [InlineData(5f, -190f, 2f)]
    public void A_pinch_zooms_at_half_gain_up_to_size_10_and_stops_at_the_slider_range(float size, float closer, float expected)
    {
        using var player = new HeadlessPlayer();
        player.OpenFullBoard(40, 30, 3);
        var c = player.Game;
        // The range follows the board's fit; pinned here so the ends are known.
        c.ZoomSlider_L.MaxValue = c.ZoomSlider_P.MaxValue = 40f;
        Assert.Equal(2f, c.ZoomSlider_L.MinValue);
        // Only the camera is set here, not the sliders, so the slider checks below pass only if
        // the pinch itself updates them.
        c.TheCamera.OrthographicSize = size;

        player.TouchFrame(Pinch(closer));

        Assert.Equal(expected, c.TheCamera.OrthographicSize, 0.0001f);
        Assert.Equal(expected, c.ZoomSlider_L.Value, 0.0001f);
        Assert.Equal(expected, c.ZoomSlider_P.Value, 0.0001f);
    }

    [Fact]
    public void The_sliders_follow_each_other()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["00", "00"]);
        var c = player.Game;
        // Setting one slider must reach the camera and the other slider without a frame, and then
        // the same in the opposite direction.
        c.ZoomSlider_L.Value = 7f;
        Assert.Equal(7f, c.TheCamera.OrthographicSize);
        Assert.Equal(7f, c.ZoomSlider_P.Value);
        c.ZoomSlider_P.Value = 9f;
        Assert.Equal(9f, c.TheCamera.OrthographicSize);
        Assert.Equal(9f, c.ZoomSlider_L.Value);
    }

    [Fact]
    public void Panning_stops_at_the_edges_of_the_board()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["000", "000"]);
        var c = player.Game;
        // The middle of what the player sees never leaves the board.
        c.done_drag(new Vec2(5000f, 5000f));
        Assert.Equal(new Vec2(0f, 0f), c.view_centre());
        c.done_drag(new Vec2(-5000f, -5000f));
        Assert.Equal(3f, c.view_centre().x, 0.0001f);
        Assert.Equal(2f, c.view_centre().y, 0.0001f);
        // new_x, new_y and camera_zoom mirror the camera and have to follow when a pan is cut
        // short at the edge; camera_zoom is a tenth of the size, so 20 reads as 2.
        Assert.Equal((c.TheCamera.Position.x, c.TheCamera.Position.y, -10f), (c.new_x, c.new_y, c.TheCamera.Position.z));
        Assert.Equal(c.TheCamera.OrthographicSize / 10f, c.camera_zoom);
    }

    [Fact]
    public void A_wheel_notch_zooms_through_the_pinch_keeping_the_point_under_the_pointer_and_swallowing_that_frames_tap()
    {
        using var player = new HeadlessPlayer();
        player.OpenFullBoard(40, 30, 3);
        var c = player.Game;
        c.ZoomSlider_L.Value = 20f;
        var pointer = player.TileCentre(25, 21);
        // The world point under the pointer is noted before the zoom; the same screen point must
        // still show it afterwards.
        var world = c.TheCamera.ScreenToWorld(pointer);

        // Queued before the click so that the wheel turn is handled first and the tap is dropped:
        // rightcount stays 0 although the pointer is on a tile. One notch takes 12 % off the size,
        // 20 to 17.6.
        player.Driver.Enqueue(InputEvent.WheelTurn(pointer, 1f));
        player.Click(pointer);

        Assert.Equal(20f * (1f - 0.12f), c.TheCamera.OrthographicSize, 0.01f);
        Assert.Equal(c.TheCamera.OrthographicSize, c.ZoomSlider_L.Value);
        Assert.Equal(world.x, c.TheCamera.ScreenToWorld(pointer).x, 0.001f);
        Assert.Equal(world.y, c.TheCamera.ScreenToWorld(pointer).y, 0.001f);
        Assert.Equal(0, c.rightcount);
        Assert.Empty(player.Player.Touches);

        // The block on clicks must be gone after one further frame without zooming.
        player.Frame();
        Assert.False(c.ignore_any_click_due_to_pinch);
        player.Driver.Enqueue(InputEvent.WheelTurn(pointer, -2f));
        player.Frame();
        Assert.True(c.TheCamera.OrthographicSize > 20f);
        // Lets the block set by the second wheel turn run out; only then does the tap count.
        player.Frame();
        player.Tap(25, 21);
        Assert.Equal(1, c.rightcount);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("reset")]
    [InlineData("keys")]
    public void Neither_the_wheel_nor_a_side_button_drag_moves_the_board_under_a_panel(string cover)
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["0000", "0000", "0000"]);
        var c = player.Game;
        switch (cover)
        {
            case "settings": c.show_settings_panel(); break;
            case "reset": c.click_on_delete_progress(); break;
            default: c.show_key_help(); break;
        }
        player.Frame();
        // Taken after a frame with the panel open, so that any change found later comes from the
        // wheel or the drag alone.
        float size = c.TheCamera.OrthographicSize;
        var position = c.TheCamera.Position;

        player.Driver.Enqueue(InputEvent.WheelTurn(new Vec2(640, 360), 3f));
        player.Frame();
        player.Driver.Enqueue(InputEvent.Pan(new Vec2(600, 300), new Vec2(40f, 20f)));
        player.Frame();

        Assert.Equal(size, c.TheCamera.OrthographicSize);
        Assert.Equal(position, c.TheCamera.Position);
    }

    [Fact]
    public void The_wheel_obeys_the_zoom_range_and_a_side_button_drag_pans_in_every_mode()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["00", "00"]);
        var c = player.Game;
        // Ninety notches are far more than the range needs, so the size must come to rest exactly
        // on the minimum.
        for (int i = 0; i < 30; i++)
        {
            player.Driver.Enqueue(InputEvent.WheelTurn(new Vec2(640, 360), 3f));
            player.Frame();
        }
        Assert.Equal(c.ZoomSlider_L.MinValue, c.TheCamera.OrthographicSize);

        // Zooming in far from a small board may not carry the view off it: it stops at the edge as a pan does.
        c.ZoomSlider_L.Value = c.ZoomSlider_L.MaxValue;
        // Zooming holds the point under the pointer still, so a pointer near the screen's corner
        // draws the view's middle towards it. On this 2 x 2 board the middle has to stay between 0
        // and 2 on both axes.
        for (int i = 0; i < 10; i++)
        {
            player.Driver.Enqueue(InputEvent.WheelTurn(new Vec2(230, 20), 3f));
            player.Frame();
        }
        Assert.InRange(c.view_centre().x, 0f, 2f);
        Assert.InRange(c.view_centre().y, 0f, 2f);

        c.switch_drag_mode();
        c.TheCamera.Position = new Vec3(1f, 1f, -10f);
        player.Driver.Enqueue(InputEvent.Pan(new Vec2(600, 300), new Vec2(10f, 0f)));
        player.Frame();
        // A drag to the right moves the camera left. The mode was switched first, so the pan must
        // work there too, and rightcount shows that it painted nothing.
        Assert.True(c.TheCamera.Position.x < 1f);
        Assert.Equal(0, c.rightcount);
    }
}
