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

    private void See(float x, float y, bool left = false, bool pan = false, float wheel = 0, int backs = 0) =>
        recorder.Observe(new InputSample(new Vec2(x, y), left, pan, wheel, backs));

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
        See(31, 20);
        See(31, 20, left: true);
        See(31, 20);

        Assert.Equal([InputEvent.Down(new(10, 20)), InputEvent.Up(new(10, 20)), InputEvent.Down(new(31, 20)), InputEvent.Up(new(31, 20))], events);
    }

    [Fact]
    public void Hovering_yields_nothing_while_wheel_pan_and_escape_yield_their_own_events()
    {
        See(0, 0);
        See(30, 40);
        See(30, 40, wheel: -1);
        See(30, 40, pan: true);
        See(36, 32, pan: true);
        See(36, 32, backs: 2);

        Assert.Equal([InputEvent.WheelTurn(new(30, 40), -1), InputEvent.Pan(new(36, 32), new(6, -8)),
            InputEvent.PanStop(new(36, 32)), InputEvent.Pressed(GameKey.Back), InputEvent.Pressed(GameKey.Back)], events);
    }
}
