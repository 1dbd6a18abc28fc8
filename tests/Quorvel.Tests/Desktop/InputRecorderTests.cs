/*
 * Feeds hand-written samples to one InputRecorder and compares the events it emits with an
 * expected list, order included. The recorder appends to the events list through its callback, and
 * See builds each sample from a position and the buttons, wheel and keys that differ from rest.
 * Most tests begin with a sample at rest, which gives the recorder a position to compare the next
 * one with. Hover is read from the recorder itself, and touches are gathered after FrameStarts.
 */
using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Tests.Desktop;

/// <summary>The desktop's samples, taken every millisecond between frames, become the frame driver's events.</summary>
public class InputRecorderTests
{
    private readonly List<InputEvent> events = [];
    private readonly InputRecorder recorder;

    public InputRecorderTests() => recorder = new InputRecorder(events.Add);

    /// <summary>
    /// The backs argument counts key presses within the sample, while backHeld says whether the key
    /// is down when it is taken; a quick press can have the first without the second.
    /// </summary>
    private void See(float x, float y, bool left = false, bool pan = false, float wheel = 0, int backs = 0, bool backHeld = false) =>
        recorder.Observe(new InputSample(new Vec2(x, y), left, pan, wheel, Enumerable.Repeat(GameKey.Back, backs).ToList(),
            backHeld ? [GameKey.Back] : []));

    [Fact]
    public void A_tap_between_two_frames_yields_its_press_and_its_release()
    {
        See(10, 20);
        See(10, 20, left: true);
        See(10, 20);

        Assert.Equal([InputEvent.Down(new(10, 20)), InputEvent.Up(new(10, 20))], events);
    }

    [Fact]
    public void A_drag_yields_one_move_per_position_seen_and_a_move_seen_with_the_release_comes_first()
    {
        See(0, 0);
        See(5, 0, left: true);
        // A repeated position yields no move, so the expected list has none for this sample.
        See(5, 0, left: true);
        See(9, 3, left: true);
        See(14, 8, left: true);
        See(20, 10);

        Assert.Equal([InputEvent.Down(new(5, 0)), InputEvent.Move(new(9, 3)), InputEvent.Move(new(14, 8)),
            InputEvent.Move(new(20, 10)), InputEvent.Up(new(20, 10))], events);
    }

    [Fact]
    public void A_long_jump_between_two_samples_is_filled_in_with_short_moves_ending_where_the_pointer_is()
    {
        See(0, 0);
        See(0, 0, left: true);
        See(40, 30, left: true);

        // The jump from (0, 0) to (40, 30) is 50 long with a slope of 0.75. Each move must advance
        // by at most FillStep, stay near that slope and never repeat a position.
        var moves = events.Where(e => e.Kind == InputKind.PointerMove).Select(e => e.Position).ToList();
        Assert.Equal(new Vec2(40, 30), moves[^1]);
        var previous = new Vec2(0, 0);
        foreach (var m in moves)
        {
            Assert.InRange((m - previous).Length, 0.1f, InputRecorder.FillStep + 0.01f);
            Assert.InRange(m.y / m.x, 0.74f, 0.76f);
            previous = m;
        }
    }

    [Fact]
    public void A_tap_whose_release_shares_a_sample_with_the_next_move_stays_a_tap_where_it_was_pressed()
    {
        See(10, 20);
        See(10, 20, left: true);
        See(10, 20, left: true);
        // The pointer had not moved while pressed, so the 21 pixel jump seen with the release
        // belongs to what follows: the release is reported at (10, 20) and no move is emitted. In
        // the drag test above, earlier moves make the last one part of the drag.
        See(31, 20);
        See(31, 20, left: true);
        See(31, 20);

        Assert.Equal([InputEvent.Down(new(10, 20)), InputEvent.Up(new(10, 20)), InputEvent.Down(new(31, 20)), InputEvent.Up(new(31, 20))], events);
    }

    [Fact]
    public void A_tap_ends_the_hover_until_the_pointer_moves_again()
    {
        // A finger lifts and leaves the pointer where it was: the button it tapped must not stay lit.
        See(10, 20);
        Assert.True(recorder.Hovering);
        See(10, 20, left: true);
        See(10, 20);
        See(10, 20);
        Assert.False(recorder.Hovering);
        See(12, 20);
        Assert.True(recorder.Hovering);

        // A drag's release ends it too; a move seen with a tap's release came after it, as a mouse's does.
        See(12, 20, left: true);
        See(40, 20, left: true);
        See(40, 20);
        Assert.False(recorder.Hovering);
        See(40, 20, left: true);
        // This press never moved before its release, so the jump to 60 counts as a later pointer
        // move and brings the hover back.
        See(60, 20);
        Assert.True(recorder.Hovering);

        // A taller window moves the y-upward pointer that stood still where a finger lifted: no hover.
        See(60, 20, left: true);
        See(60, 20);
        // The y value goes from 20 to 80 through the resize alone; without the Resized flag it
        // would look like a move.
        recorder.Observe(new InputSample(new Vec2(60, 80), false, false, Resized: true));
        Assert.False(recorder.Hovering);
    }

    [Fact]
    public void Hovering_yields_nothing_while_wheel_pan_and_escape_yield_their_own_events()
    {
        See(0, 0);
        See(30, 40);
        See(30, 40, wheel: -1);
        See(30, 40, pan: true);
        // The first pan sample yields nothing and sets the start; this one reports the step from
        // (30, 40) to (36, 32), which is (6, -8).
        See(36, 32, pan: true);
        // Ends the pan and carries two presses with the key already up, so one key-down and one
        // key-up enclose both presses.
        See(36, 32, backs: 2);

        Assert.Equal([InputEvent.WheelTurn(new(30, 40), -1), InputEvent.Pan(new(36, 32), new(6, -8)),
            InputEvent.PanStop(new(36, 32)), InputEvent.KeyWentDown(GameKey.Back), InputEvent.Pressed(GameKey.Back),
            InputEvent.Pressed(GameKey.Back), InputEvent.KeyWentUp(GameKey.Back)], events);
    }

    [Fact]
    public void A_held_key_goes_down_once_is_pressed_once_and_comes_up_when_it_is_let_go()
    {
        See(0, 0);
        See(0, 0, backs: 1, backHeld: true);
        See(0, 0, backHeld: true);
        See(0, 0, backHeld: true);
        See(0, 0);

        Assert.Equal([InputEvent.KeyWentDown(GameKey.Back), InputEvent.Pressed(GameKey.Back), InputEvent.KeyWentUp(GameKey.Back)], events);
    }

    [Fact]
    public void At_each_frame_the_held_left_button_is_one_finger_moved_by_what_it_travelled_since_the_last_frame()
    {
        var touches = new List<(int frame, InputEvent touch)>();
        int frame = 0;
        // Calls FrameStarts before collecting, so touches emitted by that call count for this
        // frame. Clearing the list keeps them out of the next one.
        void Frame()
        {
            recorder.FrameStarts();
            touches.AddRange(events.Where(e => e.Kind == InputKind.Touch).Select(e => (frame, e)));
            events.Clear();
            frame++;
        }

        See(10, 10);
        Frame();
        See(12, 10, left: true);
        Frame();
        See(15, 14, left: true);
        See(20, 22, left: true);
        Frame();
        Frame();
        See(20, 22);
        Frame();

        // Frame 2 spans two samples, and its movement is measured from the last frame's finger:
        // (20, 22) less (12, 10) is (8, 12). Frame 3 has a still finger with zero movement, and
        // frames 0 and 4 have none because the button is up.
        Assert.Equal([(1, InputEvent.Finger(new Touch(new(12, 10), Vec2.Zero))),
            (2, InputEvent.Finger(new Touch(new(20, 22), new(8, 12)))),
            (3, InputEvent.Finger(new Touch(new(20, 22), Vec2.Zero)))], touches);
    }
}
