/*
 * Drives the game through queued input and checks what one frame does with it. The PointerDown,
 * PointerUp and key helpers and Driver.Enqueue put events in the queue, and Frame then delivers
 * them in order before the game ticks. Several events queued without a frame between them must
 * therefore act one after the other, each on the state the previous one left. Touches and held
 * keys are the two kinds of state followed from frame to frame.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Hosting;

/// <summary>The one way input reaches the game: the frame driver's queue, delivered in order before the tick.</summary>
public sealed class FrameDriverTests
{
    [Theory]
    [InlineData(1280, 720, "_L")]
    [InlineData(720, 1280, "_P")]
    public void Two_clicks_in_one_frame_open_the_reset_question_and_answer_it(int width, int height, string suffix)
    {
        using var player = new HeadlessPlayer(width: width, height: height);
        player.OpenBoard(["00", "00"]);
        var c = player.Game;
        player.Tap(0, 0);
        Assert.Equal(1, c.rightcount);
        // Layout has to be worked out before the centres are read. The answer button is measured
        // while its question is still closed, since both clicks are queued before any frame runs.
        player.Root.LayoutAsRoot(width, height);
        var reset = player.Root.Find("NewStartBtn" + suffix)!.Layout.Centre;
        var yes = player.Root.Find("DeleteDoItBtn" + suffix)!.Layout.Centre;

        player.PointerDown(reset);
        player.PointerUp(reset);
        player.PointerDown(yes);
        player.PointerUp(yes);
        player.Frame();

        Assert.False(c.DeleteWarningPanel_L.Shown || c.DeleteWarningPanel_P.Shown);
        Assert.Equal(0, c.rightcount);
    }

    [Fact]
    public void A_click_that_ends_a_page_slide_puts_the_slots_at_rest_before_the_next_click_of_the_frame()
    {
        using var player = new HeadlessPlayer().WithCatalogue(count: x => x == 0 ? 40 : 0).OpenChooser();
        var chooser = player.Chooser();
        player.Root.LayoutAsRoot(player.Player.ScreenWidth, player.Player.ScreenHeight);
        // Measured before the slide begins, so this is where the slot lies at rest.
        var firstSlot = chooser.Slots[0].Layout.Centre;
        var next = chooser.NextPage.Layout.Centre;
        player.Game.PicChooser_done_drag(new Vec2(-5, 0));
        // Four ticks carry the page 40 % of its width along: more than a slot.
        player.Frames(4);

        player.PointerDown(next);
        player.PointerUp(next);
        player.PointerDown(firstSlot);
        player.PointerUp(firstSlot);
        player.Frame();

        // The second click aims at the resting place of the first slot. Were the slots still
        // shifted by the slide, it would land on another slot or on none.
        Assert.Equal(new IntPair(0, 18), player.Game.filtered_image_chosen_translated_to_DB);
    }

    [Fact]
    public void A_frames_touches_are_the_fingers_queued_for_it_and_a_frame_without_any_has_none()
    {
        using var player = new HeadlessPlayer().Launch();
        var a = new Touch(new Vec2(100, 100), new Vec2(3, -4));
        var b = new Touch(new Vec2(300, 100), Vec2.Zero);

        player.Driver.Enqueue(InputEvent.Finger(a));
        player.Driver.Enqueue(InputEvent.Finger(b));
        player.Frame();
        // Touches keep the order in which they were queued, and two fingers at once are enough to
        // raise the pinch flag.
        Assert.Equal([a, b], player.Player.Touches);
        Assert.True(player.Game.ignore_any_click_due_to_pinch);
        player.Frame();
        Assert.Empty(player.Player.Touches);
        Assert.False(player.Game.ignore_any_click_due_to_pinch);
    }

    [Fact]
    public void A_key_is_held_from_going_down_to_coming_up_and_only_its_press_goes_back()
    {
        using var player = new HeadlessPlayer().Launch();
        var heard = new List<string>();
        player.Driver.KeyWentDown += k => heard.Add("down " + k);
        player.Driver.KeyWentUp += k => heard.Add("up " + k);
        player.Click(MenuFixtures.ButtonOf(player.Game.HelpBtn_Text));

        player.KeyDown(GameKey.Back);
        player.Frame();
        Assert.True(player.Driver.IsHeld(GameKey.Back));
        // Holding the key down has not left the help page; the Key call further down is what goes
        // back.
        Assert.Equal("help", player.Game.canvasmode);
        // A second down while the key is held, as key repeat sends it, must not be announced
        // again: heard ends up with a single "down Back".
        player.KeyDown(GameKey.Back);
        player.Key(GameKey.Back);
        player.KeyUp(GameKey.Back);
        player.Frame();

        Assert.False(player.Driver.IsHeld(GameKey.Back));
        Assert.Equal("menu", player.Game.canvasmode);
        Assert.Equal(["down Back", "up Back"], heard);
    }
}
