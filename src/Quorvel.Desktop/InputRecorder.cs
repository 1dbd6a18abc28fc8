using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// Turns successive input samples into the frame driver's events. Samples come once a millisecond
/// or so between frames, so a tap shorter than a frame still yields its press and its release, and
/// a drag yields one move for every position the pointer was seen at. At each frame the left button,
/// while down, is the one finger on the screen, moved by what the pointer travelled since the last frame.
/// </summary>
internal sealed class InputRecorder
{
    private readonly Action<InputEvent> emit;
    private bool left;
    private bool pan;
    private Vec2 last;
    private bool seen;
    private bool movedSincePress;
    private readonly HashSet<GameKey> held = [];
    private bool fingerWasDown;
    private Vec2 fingerAtLastFrame;

    public InputRecorder(Action<InputEvent> emit) => this.emit = emit;

    /// <summary>The pointer at the last sample, y upward.</summary>
    public Vec2 Position => last;

    /// <summary>
    /// Whether the pointer rests where a mouse put it, so what lies under it may show hovered: not
    /// after a release until it moves again. A finger, and the desktop delivers a touch screen's
    /// finger as the left button, leaves the pointer where it lifted, and a button it tapped must
    /// not stay lit as if something still hovered over it.
    /// </summary>
    public bool Hovering { get; private set; } = true;

    /// <summary>A jump longer than this between two samples is filled in with moves along the way.</summary>
    public const float LongestMove = 8f;

    /// <summary>The length of each filled-in move.</summary>
    public const float FillStep = 4f;

    public void Observe(InputSample s)
    {
        var p = s.Position;
        bool moved = seen && p != last;
        // A move seen together with a release happened before it, unless the press had not moved at
        // all: then the pointer left after a tap (a tap and the next move can fall into one sample
        // while a frame draws), and the tap must stay a tap rather than become a drag. A move seen
        // with a press is folded into the press, which lands where the pointer is now.
        bool releasedInPlace = moved && left && !s.Left && !movedSincePress;
        if (moved && left && !releasedInPlace)
        {
            EmitMovesAlong(last, p);
            movedSincePress = true;
        }
        if (moved && pan)
        {
            emit(InputEvent.Pan(p, p - last));
        }
        if (s.Left && !left)
        {
            emit(InputEvent.Down(p));
            movedSincePress = false;
        }
        else if (!s.Left && left)
        {
            emit(InputEvent.Up(releasedInPlace ? last : p));
            // A move seen with a tap's release came after it: the pointer is a mouse's and hovers.
            Hovering = releasedInPlace;
        }
        else if (moved && !s.Left && !s.Resized)
        {
            Hovering = true;
        }
        if (!s.Pan && pan)
        {
            emit(InputEvent.PanStop(p));
        }
        if (s.Wheel != 0f)
        {
            emit(InputEvent.WheelTurn(p, s.Wheel));
        }
        ObserveKeys(s.Presses ?? [], s.Held ?? []);
        left = s.Left;
        pan = s.Pan;
        last = p;
        seen = true;
    }

    /// <summary>
    /// A frame is about to run: the left button, if down, goes on the screen as the frame's one
    /// finger, its move counted from where it was at the previous frame (none on the frame it landed).
    /// </summary>
    public void FrameStarts()
    {
        if (left)
        {
            emit(InputEvent.Finger(new Touch(last, fingerWasDown ? last - fingerAtLastFrame : Vec2.Zero)));
        }
        fingerWasDown = left;
        fingerAtLastFrame = last;
    }

    /// <summary>
    /// A key goes down, is pressed (once per press the window system counted) and comes up, in that
    /// order. A press that went down and up between two polls is still bracketed by both, so a
    /// control that acts while a key is held sees it held for that moment.
    /// </summary>
    private void ObserveKeys(IReadOnlyList<GameKey> presses, IReadOnlyCollection<GameKey> down)
    {
        // Polled about a thousand times a second, nearly always with no key anywhere: then nothing is built.
        if (presses.Count == 0 && down.Count == 0 && held.Count == 0)
        {
            return;
        }
        TrackKeys(presses, down);
    }

    // Apart from the check above, so the queries' closures are made only while some key is about.
    private void TrackKeys(IReadOnlyList<GameKey> presses, IReadOnlyCollection<GameKey> down)
    {
        foreach (var key in down.Concat(presses).Distinct())
        {
            if (held.Add(key))
            {
                emit(InputEvent.KeyWentDown(key));
            }
        }
        foreach (var key in presses)
        {
            emit(InputEvent.Pressed(key));
        }
        foreach (var key in held.Where(k => !down.Contains(k)).ToList())
        {
            held.Remove(key);
            emit(InputEvent.KeyWentUp(key));
        }
    }

    /// <summary>
    /// A fast drag, or a frame that stalled, lets the pointer travel far between two samples; the
    /// window system keeps only its last position. Moves along the straight line in between stand
    /// for the ones it swallowed, so continuous painting leaves no unpainted tiles on the way.
    /// </summary>
    private void EmitMovesAlong(Vec2 from, Vec2 to)
    {
        float distance = (to - from).Length;
        int steps = distance > LongestMove ? (int)MathF.Ceiling(distance / FillStep) : 1;
        for (int i = 1; i < steps; i++)
        {
            emit(InputEvent.Move(from + (to - from) * (i / (float)steps)));
        }
        emit(InputEvent.Move(to));
    }
}
