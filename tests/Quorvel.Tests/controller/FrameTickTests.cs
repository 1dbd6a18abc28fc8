/*
 * Drives single frames with made-up touches and reads the state each tick leaves behind: the click
 * suppression of a pinch, the drag cooldown, the sliding palette and the countdown to a save. The
 * tests set up a state, run an exact number of frames and compare, so an added or dropped frame
 * changes the outcome.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Controller;

/// <summary>What every frame tick does to the pinch and drag suppression.</summary>
public sealed class FrameTickTests
{
    /// <summary>
    /// Both fingers rest, with zero movement, so the suppression in the first test follows from the
    /// number of touches and not from a zoom.
    /// </summary>
    private static readonly Touch Finger1 = new(new Vec2(400, 300), Vec2.Zero);
    private static readonly Touch Finger2 = new(new Vec2(600, 300), Vec2.Zero);

    [Fact]
    public void A_pinch_suppresses_clicks_until_every_finger_is_lifted()
    {
        using var player = new HeadlessPlayer().Launch();

        player.TouchFrame(Finger1, Finger2);
        Assert.True(player.Game.ignore_any_click_due_to_pinch);
        // One finger left on the screen must not count as a click, so the suppression outlasts the
        // pinch itself.
        player.TouchFrame(Finger1);
        Assert.True(player.Game.ignore_any_click_due_to_pinch);
        player.TouchFrame(Finger1, Finger2, new Touch(new Vec2(500, 500), Vec2.Zero));
        Assert.True(player.Game.ignore_any_click_due_to_pinch);
        player.TouchFrame();
        Assert.False(player.Game.ignore_any_click_due_to_pinch);
    }

    [Fact]
    public void The_drag_cooldown_counts_down_one_a_frame_and_stops_at_zero()
    {
        using var player = new HeadlessPlayer().Launch();
        player.Game.wait_till_next_drag = 3;

        player.Frames(2);
        Assert.Equal(1, player.Game.wait_till_next_drag);
        // One frame would be enough to reach 0; the two extra ones show that the count doesn't go
        // on to -2.
        player.Frames(3);
        Assert.Equal(0, player.Game.wait_till_next_drag);
    }

    [Fact]
    public void A_slide_a_pinch_and_a_deferred_save_all_move_in_the_same_ticks()
    {
        using var player = new HeadlessPlayer().WithPictures(GameFixtures.Colourful(8, 8, 64));
        player.StartPicture();
        var g = player.Game;
        // Starts the palette slide and asks for the save before any tick runs, so the next tick
        // has to serve both along with the pinch.
        g.next_colorset();
        g.return_from_game();
        float panel = g.PalettePanel_P.AnchorMin.x;
        float size = g.TheCamera.OrthographicSize;

        // The fingers move apart by 40 pixels in this tick: a zoom in.
        player.TouchFrame(new Touch(new Vec2(380, 300), new Vec2(-20, 0)), new Touch(new Vec2(620, 300), new Vec2(20, 0)));

        Assert.True(g.any_palette_to_move);
        Assert.NotEqual(panel, g.PalettePanel_P.AnchorMin.x);
        // A smaller orthographic size shows less of the board, which is the zoom in.
        Assert.True(g.TheCamera.OrthographicSize < size);
        Assert.True(g.ignore_any_click_due_to_pinch);

        player.ReleaseTouches();
        // The pinch tick was the first after the save request, so these make five and the board is
        // still open. The sixth tick stores and leaves, though the slide is still under way.
        player.Frames(4);
        Assert.Equal("game", g.canvasmode);
        Assert.True(g.any_palette_to_move);
        player.Frame();
        Assert.Equal("choice", g.canvasmode);
        Assert.True(g.Prefs.HasKey(g.refkey_for(new IntPair(0, 0))));
    }
}
