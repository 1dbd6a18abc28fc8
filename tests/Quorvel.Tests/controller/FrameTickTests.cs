using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Controller;

public sealed class FrameTickTests
{
    private static readonly Touch Finger1 = new(new Vec2(400, 300), Vec2.Zero);
    private static readonly Touch Finger2 = new(new Vec2(600, 300), Vec2.Zero);

    [Fact]
    public void A_pinch_suppresses_clicks_until_every_finger_is_lifted()
    {
        using var player = new HeadlessPlayer().Launch();

        player.TouchFrame(Finger1, Finger2);
        Assert.True(player.Game.ignore_any_click_due_to_pinch);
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
        player.Frames(3);
        Assert.Equal(0, player.Game.wait_till_next_drag);
    }
}
